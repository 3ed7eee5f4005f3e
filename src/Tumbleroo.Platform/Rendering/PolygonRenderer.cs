using System.Numerics;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Rendering;

/// <summary>
/// Fills a closed outline (local space) with a texture tiled across it and draws its edge in one
/// colour: ground, rock and wall pieces of any shape. The texture is fixed to the object, so it moves
/// with a moving piece. Triangulated once when the outline is set; drawing reuses its buffers.
/// </summary>
public sealed class PolygonRenderer : MonoBehaviour, IWatchedSortKey
{
    Vector2[] outline = Array.Empty<Vector2>();
    int[] triangles = Array.Empty<int>();
    Vector2[] corners = Array.Empty<Vector2>();
    Vector2[] uvs = Array.Empty<Vector2>();
    Vector2[] screen = Array.Empty<Vector2>();
    float reach;

    public Texture2D? texture;
    /// <summary>World units one repeat of the texture covers.</summary>
    public float textureSize = 2f;
    public Color color = Color.white;
    public Color outlineColor = Color.black;
    /// <summary>Edge width in world units; 0 draws no edge.</summary>
    public float outlineWidth;
    public int sortingOrder { get; set { if (field == value) return; field = value; RenderLists.SortKeysChanged(); } }
    public int sortingLayer { get; set { if (field == value) return; field = value; RenderLists.SortKeysChanged(); } }

    public Vector2[] points
    {
        get => (Vector2[])outline.Clone();
        set
        {
            outline = (Vector2[])value.Clone();
            triangles = Triangulator.Triangulate(outline);
            corners = new Vector2[triangles.Length];
            uvs = new Vector2[triangles.Length];
            screen = new Vector2[outline.Length];
            reach = 0f;
            foreach (var p in outline) reach = MathF.Max(reach, p.Length());
            RefreshUvs();
        }
    }

    protected internal override void OnEnable() => Engine.Current.Rendering.Add(this);
    protected internal override void OnDisable() => Engine.Current.Rendering.Remove(this);

    /// <summary>Texture coordinates in world units from the object's origin, so neighbouring pieces tile seamlessly.</summary>
    public void RefreshUvs()
    {
        float k = 1f / MathF.Max(0.001f, textureSize);
        for (int i = 0; i < triangles.Length; i++)
        {
            var p = outline[triangles[i]];
            uvs[i] = new Vector2(p.X * k, -p.Y * k);
        }
    }

    public void Render(IGraphics g, CameraView view)
    {
        if (outline.Length < 3 || color.a <= 0f) return;
        var t = transform;
        var scale = t.lossyScale;
        var origin = t.position.ToV2();
        if (!view.MayBeVisible(origin, reach * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)) + outlineWidth)) return;
        for (int i = 0; i < outline.Length; i++) screen[i] = view.WorldToScreen(t.TransformPoint(outline[i].ToV3()).ToV2());
        for (int i = 0; i < triangles.Length; i++) corners[i] = screen[triangles[i]];
        g.DrawTriangles(texture, corners, uvs, color);
        if (outlineWidth <= 0f || outlineColor.a <= 0f) return;
        float w = outlineWidth * view.PixelsPerUnit;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            g.DrawLine(screen[j], screen[i], w, outlineColor);
            // Round joints: no notch where two edges meet at an angle.
            g.FillCircle(screen[i], w * 0.5f, outlineColor);
        }
    }
}
