/*
 * Decodes a PNG held in memory into plain RGBA bytes so that tests can inspect a picture. Read
 * walks the chunks, takes the size and format from IHDR, joins the IDAT data and inflates it;
 * Unfilter then rebuilds the rows, calling Paeth for filter 4, and widens RGB to RGBA. Input that
 * lacks the signature or IHDR, uses another format or holds too few rows throws
 * InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tumbleroo.Tests.Support;

/// <summary>Just enough of a PNG reader for screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
public sealed class PngImage
{
    static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    public int Width { get; private init; }
    public int Height { get; private init; }

    /// <summary>RGBA, row-major from the top.</summary>
    public byte[] Pixels { get; private init; } = Array.Empty<byte>();

    public static PngImage Read(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("not a PNG: the signature is missing");
        int width = 0, height = 0, channels = 0;
        // Image data may be split over several IDAT chunks that form one zlib stream, so they are
        // joined before inflating.
        using var idat = new MemoryStream();
        for (int at = 8; at + 8 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                byte depth = data[8], colour = data[9], interlace = data[12];
                if (depth != 8 || interlace != 0 || (colour != 2 && colour != 6))
                    throw new InvalidDataException($"unsupported PNG: depth {depth}, colour type {colour}, interlace {interlace}");
                channels = colour == 6 ? 4 : 3;
            }
            else if (type == "IDAT") idat.Write(data);
            else if (type == "IEND") break;
            // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte CRC, hence 12 bytes
            // on top of the data. The CRC is stepped over without being read.
            at += 12 + length;
        }
        if (channels == 0) throw new InvalidDataException("not a PNG: no IHDR chunk");
        // Writing left the position at the end; without the rewind the inflater would find no
        // data.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return new PngImage { Width = width, Height = height, Pixels = Unfilter(raw.ToArray(), width, height, channels) };
    }

    static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        // Each row carries one filter byte before its pixels. A 2 by 2 RGB picture has a stride of
        // 6 and needs (6 + 1) * 2 = 14 bytes.
        if (raw.Length < (stride + 1) * height) throw new InvalidDataException("PNG image data is short");
        var rows = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            var src = raw.AsSpan(y * (stride + 1) + 1, stride);
            var cur = rows.AsSpan(y * stride, stride);
            // The first row has nothing above it, and the format treats that missing row as zeros.
            var up = y > 0 ? rows.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (int x = 0; x < stride; x++)
            {
                // Here a is the same channel one pixel to the left, b the byte above and c the one
                // above a. They come from bytes already rebuilt, so rows must run from the top and
                // bytes from the left.
                int a = x >= channels ? cur[x - channels] : 0;
                int b = up[x];
                int c = x >= channels ? up[x - channels] : 0;
                int predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown PNG filter {filter}"),
                };
                // The cast keeps the low eight bits, as the filters require: 200 + 100 = 300
                // becomes 44.
                cur[x] = (byte)(src[x] + predicted);
            }
        }
        if (channels == 4) return rows;
        var rgba = new byte[width * height * 4];
        for (int i = 0, j = 0; i < rows.Length; i += 3, j += 4)
        {
            rgba[j] = rows[i]; rgba[j + 1] = rows[i + 1]; rgba[j + 2] = rows[i + 2]; rgba[j + 3] = 255;
        }
        return rgba;
    }

    static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b =
        // 20, c = 12 the estimate is 18, the distances are 8, 2 and 6, and b is returned.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>How many different colours the picture holds, counting up to a limit.</summary>
    public int DistinctColours(int limit = 1024)
    {
        // Each pixel is packed into one integer, so colours that differ only in alpha count as
        // different.
        var seen = new HashSet<int>();
        for (int i = 0; i < Pixels.Length && seen.Count < limit; i += 4)
            seen.Add(BinaryPrimitives.ReadInt32LittleEndian(Pixels.AsSpan(i)));
        return seen.Count;
    }
}
