using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tumbleroo.Platform.Rendering;

/// <summary>
/// A TrueType font as raylib's own loader makes it, but split in two: the glyphs rasterised into an
/// atlas with its smaller copies on the CPU (any thread, before the window exists), then one upload.
/// A software renderer takes over a tenth of a second to make a 2048-pixel atlas's smaller copies
/// itself, and the start screen waits for the font.
/// </summary>
public sealed unsafe class FontAtlas
{
    const int Padding = 4;
    readonly GlyphInfo* glyphs;
    readonly Rectangle* recs;
    readonly int count, baseSize, width, height, levels;
    byte[]? chain;

    FontAtlas(GlyphInfo* glyphs, Rectangle* recs, int count, int baseSize, byte[] chain, int width, int height, int levels)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.count = count;
        this.baseSize = baseSize;
        this.chain = chain;
        this.width = width;
        this.height = height;
        this.levels = levels;
    }

    internal static FontAtlas? Rasterise(byte[] file, int[] codepoints, int baseSize)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, baseSize, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, baseSize, Padding, 0);
        Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
        int w = atlas.Width, h = atlas.Height;
        var rgba = new byte[w * h * 4];
        Marshal.Copy((IntPtr)atlas.Data, rgba, 0, rgba.Length);
        Raylib.UnloadImage(atlas);
        var chain = MipChain.Build(rgba, w, h, out int levels);
        return new FontAtlas(glyphs, recs, codepoints.Length, baseSize, chain, w, h, levels);
    }

    /// <summary>Makes the texture (on the window's thread) and hands the glyphs over to the font; once.</summary>
    internal bool Upload(out Font font)
    {
        font = default;
        if (chain == null) return false;
        Raylib_cs.Texture2D texture;
        fixed (byte* p = chain)
            texture = Raylib.LoadTextureFromImage(new Image { Data = p, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 });
        MipChain.Return(chain);
        chain = null;
        if (texture.Id == 0)
        {
            Raylib.UnloadFontData(glyphs, count);
            Raylib.MemFree(recs);
            return false;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font = new Font { BaseSize = baseSize, GlyphCount = count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
        return true;
    }
}
