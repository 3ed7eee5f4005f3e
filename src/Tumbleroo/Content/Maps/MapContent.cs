using Tumbleroo.Content.Prefabs.Effects;

namespace Tumbleroo.Content.Maps;

/// <summary>Registers the maps and the effect templates their hazards and the play scene's pools use.</summary>
public static class MapContent
{
    public static void Install(Engine engine)
    {
        EffectPrefabs.Install(engine.Resources);
        MapBuilder.Install(engine.Resources);
    }
}
