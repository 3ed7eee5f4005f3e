using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using Color = Tumbleroo.Platform.Core.Color;
using RlColor = Raylib_cs.Color;

namespace Tumbleroo.Platform.Rendering;

/// <summary>
/// The one place that draws through raylib. Text goes through a reused UTF-8 buffer so a frame of
/// drawing allocates nothing once warm.
/// </summary>
public sealed unsafe class RaylibGraphics : IGraphics, ITextureOwner, IDisposable
{
    /// <summary>Glyphs are rasterised at this size and scaled; large enough for crisp titles.</summary>
    const int FontBaseSize = 72;

    Font font;
    bool hasFont;
    byte[] utf8 = new byte[256];
    readonly Stack<Rectangle> clips = new();
    readonly Dictionary<uint, Raylib_cs.Texture2D> uploaded = new();

    int targetWidth, targetHeight;

    public int Width => targetWidth > 0 ? targetWidth : Raylib.GetScreenWidth();
    public int Height => targetHeight > 0 ? targetHeight : Raylib.GetScreenHeight();

    /// <summary>The size of the texture being drawn into; zero for the window.</summary>
    internal void SetTarget(int width, int height) => (targetWidth, targetHeight) = (width, height);

    /// <summary>Loads the TrueType font; falls back to raylib's built-in font with one warning.</summary>
    public void LoadFont(string? path) => LoadFont(RasteriseFont(path), path);

    /// <summary>
    /// The font's glyphs rasterised into an atlas with its smaller copies, all on the CPU: safe on a
    /// worker thread before the window exists. Null when the file is missing or cannot be read.
    /// </summary>
    public static FontAtlas? RasteriseFont(string? path)
    {
        if (path == null || !File.Exists(path)) return null;
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        var codepoints = new List<int>();
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        for (int c = 160; c < 384; c++) codepoints.Add(c);
        foreach (var c in "•…×→←↑↓★✓✕€–—“”‘’") codepoints.Add(c);
        return FontAtlas.Rasterise(file, codepoints.ToArray(), FontBaseSize);
    }

    /// <summary>Uploads a rasterised font (see <see cref="RasteriseFont"/>); the built-in font, with one warning, without one.</summary>
    public void LoadFont(FontAtlas? atlas, string? path)
    {
        if (atlas != null && atlas.Upload(out font))
        {
            hasFont = true;
            return;
        }
        Core.Debug.LogWarning($"Font {path ?? "(none found)"} could not be loaded; using the built-in font.");
        font = Raylib.GetFontDefault();
        hasFont = false;
    }

    public void DrawTexture(Texture2D texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint)
    {
        var tex = Upload(texture);
        Raylib.DrawTexturePro(tex, new Rectangle(source.x, source.y, source.width, source.height),
            new Rectangle(dest.x, dest.y, dest.width, dest.height), origin, rotation, ToRl(tint));
    }

    public void FillRect(RectF r, Color c) => Raylib.DrawRectangleRec(new Rectangle(r.x, r.y, r.width, r.height), ToRl(c));

    public void FillRoundedRect(RectF r, float radius, Color c)
    {
        float shorter = MathF.Min(r.width, r.height);
        float roundness = shorter <= 0 ? 0 : Math.Clamp(2f * radius / shorter, 0f, 1f);
        Raylib.DrawRectangleRounded(new Rectangle(r.x, r.y, r.width, r.height), roundness, 12, ToRl(c));
    }

    public void FillCircle(Vector2 center, float radius, Color c) => Raylib.DrawCircleV(center, radius, ToRl(c));
    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color c) => Raylib.DrawLineEx(a, b, thickness, ToRl(c));

    // raylib fills counter-clockwise triangles only; order the corners so any winding draws.
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) Raylib.DrawTriangle(a, c, b, ToRl(color));
        else Raylib.DrawTriangle(a, b, c, ToRl(color));
    }

    public void DrawTriangles(Texture2D? texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        if (texture == null)
        {
            for (int i = 0; i + 2 < corners.Length; i += 3) FillTriangle(corners[i], corners[i + 1], corners[i + 2], tint);
            return;
        }
        var tex = Upload(texture);
        var c = ToRl(tint);
        // Quads with the last corner twice, as raylib draws textures: a batch switched to triangles
        // loses its texture binding, and one bound after the switch lands on a stale draw mode.
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int i = 0; i + 2 < corners.Length; i += 3)
        {
            // A full batch is flushed between quads, never inside one; mode and texture carry over.
            Rlgl.CheckRenderBatchLimit(4);
            var a = corners[i];
            var b = corners[i + 1];
            var d = corners[i + 2];
            float cross = (b.X - a.X) * (d.Y - a.Y) - (b.Y - a.Y) * (d.X - a.X);
            // Counter-clockwise on screen, the only winding raylib draws.
            int j = cross > 0 ? 2 : 1, k = cross > 0 ? 1 : 2;
            Vertex(corners[i], uvs[i]);
            Vertex(corners[i + j], uvs[i + j]);
            Vertex(corners[i + k], uvs[i + k]);
            Vertex(corners[i + k], uvs[i + k]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawText(string text, Vector2 position, float size, Color color) => DrawText(text.AsSpan(), position, size, color);

    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, Color color)
    {
        if (text.IsEmpty) return;
        fixed (byte* p = Encode(text))
            Raylib.DrawTextEx(font, (sbyte*)p, position, size, Spacing(size), ToRl(color));
    }

    public void DrawText(string text, Vector2 position, Vector2 origin, float rotation, float size, Color color) =>
        DrawText(text.AsSpan(), position, origin, rotation, size, color);

    public void DrawText(ReadOnlySpan<char> text, Vector2 position, Vector2 origin, float rotation, float size, Color color)
    {
        if (text.IsEmpty) return;
        fixed (byte* p = Encode(text))
            Raylib.DrawTextPro(font, (sbyte*)p, position, origin, rotation, size, Spacing(size), ToRl(color));
    }

    public void DrawTexturedFan(Texture2D texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        if (points.Length < 3 || uvs.Length < points.Length) return;
        var tex = Upload(texture);
        var c = ToRl(tint);
        // Quads, as raylib draws textures: switching the batch to triangles would drop the texture binding.
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int i = 1; i + 1 < points.Length; i++)
        {
            int j = i + 1;
            var a = points[0];
            float cross = (points[i].X - a.X) * (points[j].Y - a.Y) - (points[i].Y - a.Y) * (points[j].X - a.X);
            // Same winding rule as FillTriangle: raylib keeps counter-clockwise faces only.
            int first = cross > 0 ? j : i, second = cross > 0 ? i : j;
            Vertex(points[0], uvs[0]);
            Vertex(points[first], uvs[first]);
            Vertex(points[second], uvs[second]);
            Vertex(points[second], uvs[second]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public Vector2 MeasureText(string text, float size) => MeasureText(text.AsSpan(), size);

    public Vector2 MeasureText(ReadOnlySpan<char> text, float size)
    {
        if (text.IsEmpty) return new Vector2(0, size);
        fixed (byte* p = Encode(text))
            return Raylib.MeasureTextEx(font, (sbyte*)p, size, Spacing(size));
    }

    public void PushClip(RectF r)
    {
        var rect = new Rectangle(r.x, r.y, r.width, r.height);
        if (clips.Count > 0) rect = Intersect(clips.Peek(), rect);
        clips.Push(rect);
        Apply(rect);
    }

    public void PopClip()
    {
        if (clips.Count == 0) return;
        clips.Pop();
        if (clips.Count == 0) Raylib.EndScissorMode();
        else Apply(clips.Peek());
    }

    public void Dispose()
    {
        foreach (var t in uploaded.Values) Raylib.UnloadTexture(t);
        uploaded.Clear();
        if (hasFont) Raylib.UnloadFont(font);
    }

    float Spacing(float size) => hasFont ? size * 0.02f : size / 10f;

    static void Apply(Rectangle r) =>
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, Math.Max(0, (int)r.Width), Math.Max(0, (int)r.Height));

    static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        float xm = MathF.Min(a.X + a.Width, b.X + b.Width), ym = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x, y, MathF.Max(0, xm - x), MathF.Max(0, ym - y));
    }

    byte[] Encode(ReadOnlySpan<char> text)
    {
        int need = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < need) utf8 = new byte[Math.Max(need, utf8.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, utf8);
        utf8[n] = 0;
        return utf8;
    }

    /// <summary>Paints (if deferred) and uploads a texture now, ahead of its first draw.</summary>
    internal void Preload(Texture2D texture) => Upload(texture);

    void IGraphics.Upload(Texture2D texture) => Upload(texture);

    Raylib_cs.Texture2D Upload(Texture2D texture)
    {
        texture.Prepare();
        if (texture.gpu is Raylib_cs.Texture2D existing)
        {
            if (texture.gpuVersion != texture.version)
            {
                Raylib.UpdateTexture(existing, texture.pixels);
                texture.gpuVersion = texture.version;
            }
            return existing;
        }
        Raylib_cs.Texture2D tex;
        int levels = 1;
        bool chain = texture.smooth && texture.mipmaps;
        var data = chain ? MipChain.Build(texture.pixels, texture.width, texture.height, out levels) : texture.pixels;
        fixed (byte* p = data)
        {
            var image = new Image
            {
                Data = p,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            tex = Raylib.LoadTextureFromImage(image);
        }
        if (chain)
        {
            MipChain.Return(data);
            Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        }
        else if (texture.smooth) Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, texture.wrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        texture.gpu = tex;
        texture.gpuVersion = texture.version;
        uploaded[tex.Id] = tex;
        texture.owner = this;
        texture.Uploaded();
        return tex;
    }

    void ITextureOwner.Unload(Texture2D texture)
    {
        if (texture.gpu is not Raylib_cs.Texture2D tex || !uploaded.Remove(tex.Id)) return;
        Raylib.UnloadTexture(tex);
    }

    public static RlColor ToRl(Color c) => new(
        (byte)Math.Clamp((int)(c.r * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.g * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.b * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.a * 255f + 0.5f), 0, 255));
}
