namespace Tumbleroo.Core;

/// <summary>
/// A fixed pool of copies of one effect, made when the component is created. A copy is free while
/// it is inactive; effects switch themselves off when they end and wait where they finished.
/// </summary>
public class CreateObjectPooling : MonoBehaviour
{
    public Prefab? pref;
    public int maxnumOb;
    public GameObject?[] objectsPool = Array.Empty<GameObject?>();

    protected override void Awake() => khoitao();

    /// <summary>Builds the copies, named after the template with their index, parked under this object.</summary>
    public void khoitao()
    {
        objectsPool = new GameObject?[Math.Max(0, maxnumOb)];
        if (pref == null)
        {
            if (objectsPool.Length > 0) Debug.LogError($"CreateObjectPooling on {name} has no template to copy");
            return;
        }
        for (int i = 0; i < objectsPool.Length; i++)
        {
            var copy = Instantiate(pref);
            copy.name = pref.Name + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            copy.SetActive(false);
            copy.transform.SetParent(transform, true);
            objectsPool[i] = copy;
        }
    }

    /// <summary>Shows the first free copy at position; with every copy busy nothing is shown.</summary>
    public void _ChooseEffect(Vector3 position)
    {
        foreach (var copy in objectsPool)
        {
            if (!copy.IsAlive() || copy.activeInHierarchy) continue;
            copy.transform.position = position;
            copy.transform.SetParent(null, true);
            copy.SetActive(true);
            return;
        }
    }
}
