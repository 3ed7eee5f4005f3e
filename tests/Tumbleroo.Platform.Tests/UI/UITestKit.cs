using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.UI;

namespace Tumbleroo.Platform.Tests.UI;

/// <summary>Small builders for UI tests: a canvas, panels and buttons placed in canvas units.</summary>
static class UITestKit
{
    public static Canvas MakeCanvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    public static RectTransform Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.Place(anchor, position, size);
        rt.gameObject.AddComponent<Image>();
        return rt;
    }

    public static Button MakeButton(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, List<string> clicks)
    {
        var rt = Panel(parent, name, anchor, position, size);
        var b = rt.gameObject.AddComponent<Button>();
        b.onClick.AddListener(() => clicks.Add(name));
        return b;
    }

    /// <summary>A press and a release at a window pixel, a frame each.</summary>
    public static void Click(HeadlessHost host, Vector2 at)
    {
        host.Input.PointerDown(at);
        host.Frame();
        host.Input.PointerUp();
        host.Frame();
    }
}
