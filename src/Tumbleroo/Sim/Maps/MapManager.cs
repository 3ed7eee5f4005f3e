using Tumbleroo.Sim.Cameras;

namespace Tumbleroo.Sim.Maps;

/// <summary>Brings the chosen map to the origin when the play scene starts and tells the camera preview how to frame it.</summary>
public class MapManager : SceneSingleton<MapManager>
{

    public int indexMap;
    public CameraEffectBeforeGame? cameraEffect;

    /// <summary>The placed map's settings; null when the index named no map.</summary>
    public MapConfigScript? mapConfig;

    protected override void Awake()
    {
        base.Awake();
        indexMap = BadLogic.nameMap;
        var map = MapControllers.Instance.GetMapByIndex(indexMap);
        if (map == null)
        {
            Debug.LogWarning($"There is no map {indexMap}; the play scene has no map");
            return;
        }
        mapConfig = map.GetComponent<MapConfigScript>();
        map.transform.position = Vector3.Zero;
        mapConfig?.RestoreLayout();
        map.SetActive(true);
        cameraEffect ??= FindObjectOfType<CameraEffectBeforeGame>();
        if (mapConfig != null && mapConfig._Center != null) cameraEffect?.setInfo(mapConfig._Center.position, mapConfig.sizeCam);
    }

}
