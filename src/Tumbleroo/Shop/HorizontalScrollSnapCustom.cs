using Tumbleroo.Data;
using Tumbleroo.Services;

namespace Tumbleroo.Shop;

/// <summary>
/// Sizes the map list's pages around the current one: it at full size, its neighbours a little
/// smaller, each change a quarter-second glide in real time. The list opens on the map chosen last.
/// </summary>
public sealed class HorizontalScrollSnapCustom : MonoBehaviour
{
    const float ScaleSeconds = 0.25f;

    ScrollSnap? horizontalScroll;

    public ScrollSnap? HorizontalScrollSnap => horizontalScroll ??= GetComponent<ScrollSnap>();

    public UIEvent? SelectionStartPageEvent;
    public UIEvent<int>? SelectionPageChangeEvent;
    public UIEvent<int>? SelectionEndChangeEvent;

    public Vector3 startScaleChildBtn = Vector3.One;
    public Vector3 ScalePreviewAndNextChildBtn = new(0.9f, 0.9f, 1f);
    public bool Inited;
    /// <summary>The TV preview, told which map is in the middle.</summary>
    public TiviShowController? showController;

    /// <summary>The glide running on each page, so a new one replaces it instead of fighting it.</summary>
    Coroutine?[] scaling = Array.Empty<Coroutine?>();

    protected override void Start()
    {
        var snap = HorizontalScrollSnap;
        if (snap == null)
        {
            Debug.LogError($"{name}: the map list has no scroll-snap to size pages for.");
            return;
        }
        SelectionStartPageEvent = snap.selectionStarted;
        SelectionPageChangeEvent = snap.pageChanged;
        SelectionEndChangeEvent = snap.selectionEnded;
        SelectionStartPageEvent.RemoveAllListeners();
        SelectionPageChangeEvent.RemoveAllListeners();
        SelectionEndChangeEvent.RemoveAllListeners();
        SelectionPageChangeEvent.AddListener(PageChange);
        SelectionStartPageEvent.AddListener(SelectionStartChange);
        SelectionEndChangeEvent.AddListener(SelectionEndChange);

        snap.GoToScreen(StorageLocal.Instance.GetIdexMapIsChoosed(), immediate: true);
        // The list clamps the stored page, so a map index from a longer list still opens on a card.
        int page = snap.CurrentPage;
        CheckAnim(page);
        ShowTivi(page);
        snap.UpdateLayout();
        Inited = true;
    }

    public void SelectionStartChange() => ResetScales();

    public void PageChange(int page)
    {
        ResetScales();
        CheckAnim(page);
    }

    public void SelectionEndChange(int page)
    {
        CheckAnim(page);
        ShowTivi(page);
    }

    void ShowTivi(int page)
    {
        if (!showController.IsAlive()) return;
        // The player's own maps after the list have no preview to play or try: the screen goes away on them.
        bool listed = page >= 0 && page < showController.TiviShowObj.Length;
        showController.gameObject.SetActive(listed);
        if (listed) showController.ShowTivi(page);
    }

    void ResetScales()
    {
        var pages = Pages;
        EnsureSlots(pages.Length);
        for (int i = 0; i < pages.Length; i++)
        {
            StopCoroutine(scaling[i]);
            scaling[i] = null;
            if (pages[i].IsAlive()) pages[i].transform.localScale = Vector3.One;
        }
    }

    void CheckAnim(int page)
    {
        int n = Pages.Length;
        if (page < 0 || page >= n) return;
        ScaleTo(page, startScaleChildBtn);
        if (page > 0) ScaleTo(page - 1, ScalePreviewAndNextChildBtn);
        if (page < n - 1) ScaleTo(page + 1, ScalePreviewAndNextChildBtn);
    }

    void ScaleTo(int index, Vector3 target)
    {
        var pages = Pages;
        EnsureSlots(pages.Length);
        if (!pages[index].IsAlive()) return;
        StopCoroutine(scaling[index]);
        scaling[index] = StartCoroutine(STATIC.ScaleOnTime(pages[index].transform, target, ScaleSeconds));
    }

    GameObject[] Pages => HorizontalScrollSnap?.ChildObjects ?? Array.Empty<GameObject>();

    void EnsureSlots(int n)
    {
        if (scaling.Length != n) Array.Resize(ref scaling, n);
    }
}
