using System.Buffers.Binary;

namespace Slipangle.Engine.Widgets;

/// <summary>Big-endian reads from a font file, which is how every TrueType table stores its numbers.</summary>
internal readonly struct FontReader(byte[] data)
{
    public byte[] Data { get; } = data;

    public ushort U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(Data.AsSpan(at, 2));

    public short S16(int at) => BinaryPrimitives.ReadInt16BigEndian(Data.AsSpan(at, 2));

    public uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(Data.AsSpan(at, 4));

    public int S32(int at) => BinaryPrimitives.ReadInt32BigEndian(Data.AsSpan(at, 4));

    /// <summary>A 2.14 fixed-point number, as composite glyphs store their scales.</summary>
    public float F2Dot14(int at) => S16(at) / 16384f;

    /// <summary>The offset of a table by its four-letter tag, or -1 when the font has none.</summary>
    public int FindTable(string tag)
    {
        int count = U16(4);
        uint wanted = (uint)tag[0] << 24 | (uint)tag[1] << 16 | (uint)tag[2] << 8 | tag[3];
        for (int i = 0; i < count; i++)
        {
            int record = 12 + i * 16;
            if (U32(record) == wanted)
                return (int)U32(record + 8);
        }
        return -1;
    }
}
