using Tumbleroo.Data;
using Tumbleroo.Shop;
using Tumbleroo.UI;

namespace Tumbleroo.Sim.Stickman;

/// <summary>
/// The stickman's dressing and shape: at start every part gets its base look, the worn outfit, its
/// draw order and a collider that fits the sprite it shows. It follows outfit changes and try-ons
/// from the event bus while it lives.
/// </summary>
public class StickmanMainCharactor : MonoBehaviour
{
    const string BodyMaterialPath = "Physics2D/body_player";

    StickmanAutoSetSortingOderID[]? sortingIds;
    CollisionControl[]? collisionControls;
    StickmanSkinController? skinController;
    PhysicsMaterial2D? material;
    Action<object?>? onRefresh, onTry;

    public StickmanAutoSetSortingOderID[] StickmanAutoSetSortingOderIDs =>
        sortingIds ??= GetComponentsInChildren<StickmanAutoSetSortingOderID>(true);

    public CollisionControl[] CollisionControls => collisionControls ??= GetComponentsInChildren<CollisionControl>(true);

    public StickmanSkinController StickmanSkinController =>
        skinController ??= GetComponent<StickmanSkinController>() ?? gameObject.AddComponent<StickmanSkinController>();

    public PhysicsMaterial2D? PhysicMaterial => material ??= Resources.Load<PhysicsMaterial2D>(BodyMaterialPath);

    protected override void Start()
    {
        foreach (var part in CollisionControls) part.SetOnStart();
        // A stickman built again for the same run (another pose, a reset) keeps the outfit tried for it.
        var tried = GUIManager.Instance.IsAlive() ? GUIManager.Instance.triedOutfit : null;
        if (tried != null) StickmanSkinController.SetTrySkin(tried);
        else StickmanSkinController.SetOnStart();
        SetOderIdAndAddCollider2d();
        onRefresh = RefreshOutfitEvent;
        onTry = TryOutfitEvent;
        EventDispatcher.Instance.RegisterListener(EventID.RefreshOutfit, onRefresh);
        EventDispatcher.Instance.RegisterListener(EventID.TryOutFit, onTry);
    }

    protected override void OnDestroy()
    {
        if (!EventDispatcher.HasInstance()) return;
        if (onRefresh != null) EventDispatcher.Instance.RemoveListener(EventID.RefreshOutfit, onRefresh);
        if (onTry != null) EventDispatcher.Instance.RemoveListener(EventID.TryOutFit, onTry);
    }

    /// <summary>Draw orders, then one capsule per part sized to the sprite it shows now.</summary>
    public void SetOderIdAndAddCollider2d()
    {
        foreach (var part in StickmanAutoSetSortingOderIDs)
        {
            part.Init();
            foreach (var old in part.GetComponentsInChildren<Collider2D>(true))
            {
                // Out of the simulation now; the object itself goes at the end of the frame.
                old.enabled = false;
                Destroy(old);
            }
            var capsule = part.gameObject.AddComponent<CapsuleCollider2D>();
            capsule.sharedMaterial = PhysicMaterial;
        }
    }

    /// <summary>The worn outfit changed: records read again, the stickman dressed again (colliders stay).</summary>
    public void RefreshOutfitEvent(object? obj)
    {
        CustomDebug.Log("change skinnnn");
        if (GUIManager.Instance.IsAlive()) GUIManager.Instance.triedOutfit = null;
        StickmanSkinController.ResetData();
        StickmanSkinController.SetOnStart();
    }

    /// <summary>Dresses the stickman in the tried outfit until it is dressed again.</summary>
    public void TryOutfitEvent(object? obj)
    {
        if (obj is SkinObject tried)
        {
            if (GUIManager.Instance.IsAlive()) GUIManager.Instance.triedOutfit = tried;
            StickmanSkinController.SetTrySkin(tried);
        }
        else if (obj == null) Debug.Log("objec is null ");
    }

    /// <summary>Dresses the stickman and fits its colliders a moment (0.02 real seconds) from now.</summary>
    // Nothing starts this yet; it stays as one of the stickman's listed operations.
    public IEnumerator DelayStickmanSkin()
    {
        yield return new WaitForSecondsRealtime(0.02f);
        StickmanSkinController.SetOnStart();
        SetOderIdAndAddCollider2d();
    }
}
