using Tumbleroo.UI;

namespace Tumbleroo.Content.Scenes;

/// <summary>A developer scene (open it with --scene "Outfits/Shop"): the play scene with the outfit shop open.</summary>
public static class OutfitShowcaseScene
{
    public static void Register(Engine engine) => engine.Scenes.Register("Outfits/Shop", _ =>
    {
        PlayScene.Build();
        var step = new GameObject("Showcase").AddComponent<ShowcaseStep>();
        step.after = 0.4f;
        step.action = () => GUIManager.Instance?.Outfit_Click();
    });
}
