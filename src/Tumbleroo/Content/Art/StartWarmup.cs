using System.Reflection;
using Tumbleroo.Content.Audio;
using Tumbleroo.Content.UI;

namespace Tumbleroo.Content.Art;

/// <summary>
/// Paints the menu's pictures and the interface kit on worker threads while the window shows its
/// start screen and the main thread installs the content and builds the menu: the build then finds
/// them painted, or waits for the one being painted, instead of painting them one after another.
/// A fault here is met again, and reported, where the picture or the sound is first used.
/// </summary>
public static class StartWarmup
{
    static readonly Type[] Sets = { typeof(MenuStageArt), typeof(UIArt), typeof(MenuArt) };

    /// <summary>
    /// Work that needs no engine, started before the window opens: the sounds (the menu music
    /// takes the longest) are synthesised while the window and the font are made.
    /// </summary>
    public static void Early() => Task.Run(() => _ = SoundBank.Shared);

    public static void Run(Engine engine)
    {
        var pictures = Sets.SelectMany(t => t.GetProperties(BindingFlags.Public | BindingFlags.Static))
            .Where(p => p.PropertyType == typeof(Sprite) && p.GetMethod != null).ToArray();
        Parallel.ForEach(pictures, p => p.GetValue(null));
    }
}
