using System.Buffers.Binary;

namespace Snipsnap.Raylib;

/// <summary>
/// Takes one face out of a TrueType/OpenType collection (.ttc): a collection holds several fonts sharing tables, and
/// the font loader only reads single fonts, so the chosen face's tables are copied into a standalone font file.
/// </summary>
public static class FontCollection
{
    /// <summary>True when the bytes are a collection ("ttcf").</summary>
    public static bool IsCollection(ReadOnlySpan<byte> data) => data.Length >= 12 && data[0] == 't' && data[1] == 't' && data[2] == 'c' && data[3] == 'f';

    /// <summary>Number of faces in a collection.</summary>
    public static int FaceCount(ReadOnlySpan<byte> data) => IsCollection(data) ? (int)BinaryPrimitives.ReadUInt32BigEndian(data[8..]) : 1;

    /// <summary>The standalone font of face <paramref name="index"/>; a single font comes back as it is.</summary>
    public static byte[] ExtractFace(byte[] data, int index)
    {
        if (!IsCollection(data))
        {
            return data;
        }

        int count = FaceCount(data);
        if (index < 0 || index >= count)
        {
            throw new InvalidDataException($"font collection has {count} faces, face {index} asked for");
        }

        int dir = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12 + index * 4));
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(dir + 4));
        var records = new (uint Tag, uint Sum, int Offset, int Length)[tables];
        for (int i = 0; i < tables; i++)
        {
            ReadOnlySpan<byte> r = data.AsSpan(dir + 12 + i * 16, 16);
            records[i] = (BinaryPrimitives.ReadUInt32BigEndian(r), BinaryPrimitives.ReadUInt32BigEndian(r[4..]),
                (int)BinaryPrimitives.ReadUInt32BigEndian(r[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(r[12..]));
            if (records[i].Offset < 0 || records[i].Length < 0 || (long)records[i].Offset + records[i].Length > data.Length)
            {
                throw new InvalidDataException("font collection table lies outside the file");
            }
        }

        int header = 12 + tables * 16;
        long total = header;
        foreach (var t in records)
        {
            total += (t.Length + 3) & ~3;
        }

        byte[] result = new byte[total];
        data.AsSpan(dir, 12).CopyTo(result);
        int at = header;
        for (int i = 0; i < tables; i++)
        {
            var t = records[i];
            Span<byte> rec = result.AsSpan(12 + i * 16, 16);
            BinaryPrimitives.WriteUInt32BigEndian(rec, t.Tag);
            BinaryPrimitives.WriteUInt32BigEndian(rec[4..], t.Sum);
            BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)at);
            BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)t.Length);
            data.AsSpan(t.Offset, t.Length).CopyTo(result.AsSpan(at));
            at += (t.Length + 3) & ~3;
        }

        return result;
    }
}
