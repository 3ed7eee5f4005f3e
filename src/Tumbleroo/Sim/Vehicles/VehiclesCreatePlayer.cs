namespace Tumbleroo.Sim.Vehicles;

/// <summary>A list of templates, each with the point it is created at: the rides of the builder, or the rider poses of one ride.</summary>
public class VehiclesCreatePlayer : MonoBehaviour
{
    public Prefab?[] _PlayerPref = Array.Empty<Prefab?>();
    public Transform?[] posSpawn = Array.Empty<Transform?>();

    /// <summary>A copy of template <paramref name="index"/> at its spawn point, turned as the template is.</summary>
    public GameObject _Player(int index)
    {
        var template = _PlayerPref[index] ?? throw new InvalidOperationException($"{gameObject.name}: no template at {index}");
        var go = Instantiate(template);
        var at = posSpawn[index];
        if (at != null) go.transform.position = at.position;
        return go;
    }
}
