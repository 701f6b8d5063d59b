/*
 * Draws shapes and text into an array of colours and encodes that array as a PNG file. Line is
 * made of dots, and Fill, Dot and Text all reach the array through Blend, which drops pixels
 * outside the picture and mixes by alpha. Later drawing therefore covers earlier drawing, and the
 * order of calls matters. SavePng only reads the pixels, so drawing can go on after it.
 * Coordinates are in pixels, with y growing downwards from the top left corner.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Slipangle.Engine.Widgets;

namespace Slipangle.Playtest.Listening;

/// <summary>
/// A picture drawn in memory, pixel by pixel, for charts of what the game measured: filled boxes, lines, dots and
/// text in the game's own face. It is saved as a PNG without the window or the renderer.
/// </summary>
internal sealed class Canvas(int width, int height)
{
    /// <summary>
    /// Rows follow one another from the top, so pixel (x, y) is at y * Width + x. The canvas starts
    /// opaque black.
    /// </summary>
    private readonly Colour[] pixels = Enumerable.Repeat(new Colour(0f, 0f, 0f, 1f), width * height).ToArray();
    private readonly GlyphRasteriser rasteriser = new();

    public int Width { get; } = width;

    public int Height { get; } = height;

    public void Fill(float x0, float y0, float x1, float y1, Colour colour)
    {
        // Corners may come in any order. The right and bottom edges are left out, so boxes that
        // share an edge don't overlap: x from 10.4 to 3.6 fills columns 4 to 9. Both edges can
        // round to the same column, as 2.6 and 3.4 do, and then nothing is drawn.
        int left = Math.Max((int)MathF.Round(MathF.Min(x0, x1)), 0), right = Math.Min((int)MathF.Round(MathF.Max(x0, x1)), Width);
        int top = Math.Max((int)MathF.Round(MathF.Min(y0, y1)), 0), bottom = Math.Min((int)MathF.Round(MathF.Max(y0, y1)), Height);
        for (int y = top; y < bottom; y++)
        {
            for (int x = left; x < right; x++)
                Blend(x, y, colour, 1f);
        }
    }

    /// <summary>A line of about <paramref name="thickness"/> pixels, its edges smoothed.</summary>
    public void Line(float x0, float y0, float x1, float y1, Colour colour, float thickness = 1f)
    {
        float length = MathF.Max(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0));
        // A dot falls every half pixel or closer along the longer axis, so the line has no gaps:
        // 10 pixels take 20 steps and 21 dots. At least one step keeps the division below valid
        // when both ends coincide. The dots overlap, so a translucent colour builds up along the
        // line.
        int steps = Math.Max((int)MathF.Ceiling(length * 2f), 1);
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            Dot(x0 + (x1 - x0) * t, y0 + (y1 - y0) * t, thickness * 0.5f, colour);
        }
    }

    /// <summary>A round dot of <paramref name="radius"/> pixels, its edge smoothed.</summary>
    public void Dot(float cx, float cy, float radius, Colour colour)
    {
        int reach = (int)MathF.Ceiling(radius + 1f);
        for (int y = (int)cy - reach; y <= (int)cy + reach; y++)
        {
            for (int x = (int)cx - reach; x <= (int)cx + reach; x++)
            {
                float distance = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                // Distance is measured to the pixel's centre, and cover falls from 1 to 0 over one
                // pixel across the rim: with radius 3 it is full up to 2.5 and gone at 3.5. The
                // extra pixel in reach makes room for that fringe.
                float cover = Scalar.Clamp01(radius + 0.5f - distance);
                if (cover > 0f)
                    Blend(x, y, colour, cover);
            }
        }
    }

    /// <summary>Text with its baseline at <paramref name="y"/>; <paramref name="align"/> 0 left, 0.5 centred, 1 right.</summary>
    public void Text(string text, float x, float y, float size, Colour colour, float align = 0f)
    {
        // Without a default font the text is left out and the rest of the chart is still drawn.
        if (Fonts.Default is not { } face)
            return;
        // The measured width is shifted by its aligned share: text 80 wide at x 100 starts at 60
        // when centred.
        float pen = x - face.Measure(text, size) * align;
        ushort previous = 0;
        for (int i = 0; i < text.Length; i++)
        {
            ushort glyph = face.GlyphOf(FontFace.CodepointAt(text, ref i));
            if (previous != 0)
                pen += face.KerningOf(previous, glyph) * size;
            var bitmap = rasteriser.Rasterise(face, glyph, size);
            // Only the bitmap's place is rounded. The pen itself keeps its fraction, so rounding
            // errors don't add up along the text. Top is subtracted because it counts upwards from
            // the baseline while y grows downwards.
            int left = (int)MathF.Round(pen) + bitmap.Left, top = (int)MathF.Round(y) - bitmap.Top;
            for (int row = 0; row < bitmap.Height; row++)
            {
                for (int column = 0; column < bitmap.Width; column++)
                {
                    byte cover = bitmap.Coverage[row * bitmap.Width + column];
                    if (cover > 0)
                        Blend(left + column, top + row, colour, cover / 255f);
                }
            }
            pen += face.AdvanceOf(glyph) * size;
            previous = glyph;
        }
    }

    public void SavePng(string path)
    {
        using var file = File.Create(path);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], Height);
        header[8] = 8; // bits a channel
        header[9] = 2; // RGB
        // The fixed PNG signature has to come first, then the header chunk, the pixel data and the
        // empty end chunk, in that order.
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", Compressed());
        Chunk(file, "IEND", []);
    }

    /// <summary>The rows, each behind a filter byte of 0, deflated.</summary>
    private byte[] Compressed()
    {
        using var packed = new MemoryStream();
        // The inner block must close before ToArray is called, because disposing the deflater
        // writes its last data and the checksum that ends the stream.
        using (var deflate = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            // One buffer serves all rows. Its first byte is never set, so it stays 0, the PNG
            // filter type for unfiltered bytes; a picture 100 wide gives rows of 301 bytes.
            var row = new byte[1 + Width * 3];
            for (int y = 0; y < Height; y++)
            {
                for (int x = 0; x < Width; x++)
                {
                    var colour = pixels[y * Width + x];
                    row[1 + 3 * x] = Byte(colour.r);
                    row[2 + 3 * x] = Byte(colour.g);
                    row[3 + 3 * x] = Byte(colour.b);
                }
                deflate.Write(row);
            }
        }
        return packed.ToArray();
    }

    private static byte Byte(float channel) => (byte)MathF.Round(Scalar.Clamp01(channel) * 255f);

    /// <summary>
    /// Writes length, type, data and checksum. The length counts the data alone, while the checksum
    /// covers type and data together, which is why those two are joined in one array first.
    /// </summary>
    private static void Chunk(Stream file, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        var typed = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed.AsSpan(4));
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        file.Write(word);
    }

    private static readonly uint[] crcTable = CrcTable();

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFFu;
        // The low byte of the running value, mixed with the next input byte, picks the table entry
        // that stands for eight single-bit steps. Starting from all ones and inverting at the end
        // are both part of the CRC-32 that PNG requires.
        foreach (byte b in bytes)
            crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return ~crc;
    }

    private static uint[] CrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Works out the remainder of each possible byte, lowest bit first, with the CRC-32
            // polynomial in its bit-reversed form to match the right shifts.
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    /// <summary>Lays <paramref name="colour"/> over a pixel by <paramref name="amount"/> of its alpha.</summary>
    private void Blend(int x, int y, Colour colour, float amount)
    {
        // Dot and Text don't clip, so this test is what keeps them inside the array. A negative
        // coordinate turns into a huge unsigned number, so one comparison per axis covers both
        // ends.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            return;
        ref var pixel = ref pixels[y * Width + x];
        // Alpha and coverage multiply: white at alpha 0.5 with half cover moves a black pixel to
        // 0.25. The result is stored opaque, so the PNG needs no alpha channel.
        float a = colour.a * amount;
        pixel = new Colour(pixel.r + (colour.r - pixel.r) * a, pixel.g + (colour.g - pixel.g) * a,
            pixel.b + (colour.b - pixel.b) * a, 1f);
    }
}
