using Tumbleroo.Content.Prefabs.Effects;

namespace Tumbleroo.Content;

/// <summary>Registers the play scene's own templates: the reward coin and the skills' arrows and meteors.</summary>
public static class PlayContent
{
    public static void Install(Engine engine)
    {
        engine.Resources.RegisterPrefab(CoinEffectPrefab.Path, CoinEffectPrefab.Build);
        Prefabs.SkillPrefabs.Register(engine.Resources);
    }
}
