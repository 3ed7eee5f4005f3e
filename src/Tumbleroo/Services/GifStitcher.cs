using SixLabors.ImageSharp;
using Image = SixLabors.ImageSharp.Image;
using SixLabors.ImageSharp.Formats.Gif;
using SixLabors.ImageSharp.PixelFormats;

namespace Tumbleroo.Services;

/// <summary>
/// Builds an animated GIF one frame at a time: each frame is encoded alone (its own palette), and its
/// picture block is kept, so a long clip never holds more than its compressed frames. The frames
/// are joined under one header that loops them, each with its own delay and palette.
/// </summary>
public sealed class GifStitcher
{
    readonly int width, height;
    readonly MemoryStream body = new();
    // Flat colours without dithering: the game's art is flat, and undithered frames pack several times smaller.
    readonly GifEncoder encoder = new()
    {
        ColorTableMode = GifColorTableMode.Local,
        Quantizer = new SixLabors.ImageSharp.Processing.Processors.Quantization.WuQuantizer(
            new SixLabors.ImageSharp.Processing.Processors.Quantization.QuantizerOptions { Dither = null }),
    };
    public int Frames { get; private set; }

    public GifStitcher(int width, int height)
    {
        this.width = width;
        this.height = height;
    }

    /// <summary>Adds a frame of RGBA pixels, top row first, shown for <paramref name="centiseconds"/>.</summary>
    public void Add(ReadOnlySpan<byte> rgba, int centiseconds)
    {
        using var image = SixLabors.ImageSharp.Image.LoadPixelData<Rgba32>(rgba, width, height);
        using var one = new MemoryStream();
        image.SaveAsGif(one, encoder);
        AppendFrame(one.GetBuffer().AsSpan(0, (int)one.Length), centiseconds);
        Frames++;
    }

    /// <summary>Takes the palette and the picture block of a one-frame GIF and writes them with a delay.</summary>
    void AppendFrame(ReadOnlySpan<byte> gif, int centiseconds)
    {
        if (gif.Length < 13 || gif[0] != 'G' || gif[1] != 'I' || gif[2] != 'F') throw new InvalidDataException("the frame encoder gave no GIF");
        int at = 13;
        ReadOnlySpan<byte> palette = default;
        int paletteBits = 0;
        byte screenFlags = gif[10];
        if ((screenFlags & 0x80) != 0)
        {
            paletteBits = screenFlags & 7;
            int size = 3 << (paletteBits + 1);
            palette = gif.Slice(at, size);
            at += size;
        }
        while (at < gif.Length)
        {
            byte b = gif[at];
            if (b == 0x21)
            {
                at += 2;
                at = SkipBlocks(gif, at);
            }
            else if (b == 0x2C)
            {
                byte flags = gif[at + 9];
                int imageStart = at;
                at += 10;
                if ((flags & 0x80) != 0)
                {
                    paletteBits = flags & 7;
                    int size = 3 << (paletteBits + 1);
                    palette = gif.Slice(at, size);
                    at += size;
                }
                if (palette.IsEmpty) throw new InvalidDataException("a frame came without colours");
                int dataStart = at;
                at = SkipBlocks(gif, at + 1);

                // Graphic control: leave the frame in place, then the delay.
                body.Write(stackalloc byte[] { 0x21, 0xF9, 4, 0x04, (byte)centiseconds, (byte)(centiseconds >> 8), 0, 0 });
                body.Write(gif.Slice(imageStart, 9));
                body.WriteByte((byte)(0x80 | (flags & 0x40) | paletteBits));
                body.Write(palette);
                body.Write(gif[dataStart..at]);
                return;
            }
            else break;
        }
        throw new InvalidDataException("the frame encoder gave a GIF without a picture");
    }

    static int SkipBlocks(ReadOnlySpan<byte> gif, int at)
    {
        while (at < gif.Length)
        {
            int n = gif[at++];
            if (n == 0) return at;
            at += n;
        }
        throw new InvalidDataException("a GIF block runs past the end");
    }

    /// <summary>The whole animation: header, the loop, the frames, the end.</summary>
    public void WriteTo(Stream output)
    {
        Span<byte> head = stackalloc byte[13];
        "GIF89a"u8.CopyTo(head);
        head[6] = (byte)width; head[7] = (byte)(width >> 8);
        head[8] = (byte)height; head[9] = (byte)(height >> 8);
        head[10] = 0; head[11] = 0; head[12] = 0;
        output.Write(head);
        output.Write(stackalloc byte[] { 0x21, 0xFF, 11, (byte)'N', (byte)'E', (byte)'T', (byte)'S', (byte)'C', (byte)'A', (byte)'P', (byte)'E', (byte)'2', (byte)'.', (byte)'0', 3, 1, 0, 0, 0 });
        body.Position = 0;
        body.CopyTo(output);
        output.WriteByte(0x3B);
    }
}
