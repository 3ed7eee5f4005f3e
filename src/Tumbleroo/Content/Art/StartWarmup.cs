using System.Reflection;
using Tumbleroo.Content.UI;

namespace Tumbleroo.Content.Art;

/// <summary>
/// Paints the menu's pictures and the interface kit on worker threads while the window shows its
/// start screen and the main thread installs the content and builds the menu: the build then finds
/// them painted, or waits for the one being painted, instead of painting them one after another.
/// </summary>
public static class StartWarmup
{
    static readonly Type[] Sets = { typeof(MenuStageArt), typeof(UIArt), typeof(MenuArt) };

    public static void Run(Engine engine)
    {
        var pictures = Sets.SelectMany(t => t.GetProperties(BindingFlags.Public | BindingFlags.Static))
            .Where(p => p.PropertyType == typeof(Sprite) && p.GetMethod != null).ToArray();
        Parallel.ForEach(pictures, p => p.GetValue(null));
    }
}
