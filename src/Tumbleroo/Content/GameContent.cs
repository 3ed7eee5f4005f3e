/*
 * Hands one engine to each part of the game in turn, so that scenes, prefabs and other content are
 * registered with it. Install runs the calls in a fixed order and lets any exception through,
 * which leaves the later parts unregistered. It loads no scene itself; FirstScene only gives the
 * name.
 */
using Tumbleroo.Content.Audio;
using Tumbleroo.Content.Prefabs;
using Tumbleroo.Content.Scenes;

namespace Tumbleroo.Content;

/// <summary>Registers the game's scenes and resources with an engine; both hosts call it.</summary>
public static class GameContent
{
    /// <summary>The scene the application opens with.</summary>
    public const string FirstScene = "Menu";

    public static void Install(Engine engine)
    {
        // The build method is passed, not called, so this line builds no scene.
        engine.Scenes.Register("PreLoader", PreLoaderScene.Build);
        MenuScene.Register(engine);
        engine.Scenes.Register("TEST", TestScene.Build);
        SoundBank.Register(engine.Resources);
        PhysicsContent.Install(engine);
        Maps.MapContent.Install(engine);
        DataContent.Install(engine);
        PlayContent.Install(engine);
        ServiceContent.Install(engine);
        Vehicles.RideCatalogue.Install(engine);
        RideShowcaseScene.Register(engine);
        ServiceShowcaseScene.Register(engine);
        SkillShowcaseScene.Register(engine);
        OutfitShowcaseScene.Register(engine);
        StickmanShowcaseScene.Register(engine);
        ReplayShowcaseScene.Register(engine);
        StartScreenScene.Register(engine);
        EditorScene.Register(engine);
        StickmanPrefab.Register(engine.Resources);
        LaunchArrowPrefab.Register(engine.Resources);
    }
}
