/*
 * Builds a tiny font collection in memory and checks that FontCollection can count its faces and
 * cut one out as a font of its own. Collection lays out the bytes with the help of Face, and Table
 * reads a table back from the extracted result. All numbers are big-endian, as font files require.
 */
using System.Buffers.Binary;
using System.Text;
using Snipsnap.Raylib;

namespace Snipsnap.Game.Tests.Window;

public class FontCollectionTests
{
    /// <summary>A collection of two faces sharing table "glyf" and each with its own "name".</summary>
    private static byte[] Collection()
    {
        // The two face directories take 12 + 2 * 16 = 44 bytes each, at 64 and 128, so they end
        // well before the table data at 300. Unwritten bytes stay zero.
        byte[] data = new byte[512];
        Encoding.ASCII.GetBytes("ttcf").CopyTo(data, 0);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(8), 2);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(12), 64);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(16), 128);
        Face(data, 64, [("glyf", 300, 5), ("name", 320, 6)]);
        Face(data, 128, [("glyf", 300, 5), ("name", 340, 7)]);
        Encoding.ASCII.GetBytes("SHAPE").CopyTo(data, 300);
        Encoding.ASCII.GetBytes("FaceA!").CopyTo(data, 320);
        Encoding.ASCII.GetBytes("FaceB!!").CopyTo(data, 340);
        return data;
    }

    /// <summary>
    /// Writes a face's directory at the given position. Table offsets count from the start of the
    /// whole array, not from the face, which lets two faces point at the same "glyf" bytes.
    /// </summary>
    private static void Face(byte[] data, int at, (string Tag, int Offset, int Length)[] tables)
    {
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(at), 0x4F54544F);
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(at + 4), (ushort)tables.Length);
        for (int i = 0; i < tables.Length; i++)
        {
            Span<byte> r = data.AsSpan(at + 12 + i * 16, 16);
            Encoding.ASCII.GetBytes(tables[i].Tag).CopyTo(r);
            BinaryPrimitives.WriteUInt32BigEndian(r[8..], (uint)tables[i].Offset);
            BinaryPrimitives.WriteUInt32BigEndian(r[12..], (uint)tables[i].Length);
        }
    }

    private static string Table(byte[] font, string tag)
    {
        int n = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < n; i++)
        {
            ReadOnlySpan<byte> r = font.AsSpan(12 + i * 16, 16);
            if (Encoding.ASCII.GetString(r[..4]) == tag)
            {
                int off = (int)BinaryPrimitives.ReadUInt32BigEndian(r[8..]);
                int len = (int)BinaryPrimitives.ReadUInt32BigEndian(r[12..]);
                // Tables must start on a four-byte boundary. The test lengths of 5, 6 and 7 are
                // not multiples of four, so packing without padding would show here.
                Assert.Equal(0, off % 4);
                return Encoding.ASCII.GetString(font, off, len);
            }
        }

        // A missing table reads as empty text, which fails the caller's comparison.
        return "";
    }

    [Theory]
    [InlineData(0, "FaceA!")]
    [InlineData(1, "FaceB!!")]
    public void FaceComesOutAsAStandaloneFontWithItsOwnTables(int index, string name)
    {
        byte[] font = FontCollection.ExtractFace(Collection(), index);
        Assert.False(FontCollection.IsCollection(font));
        Assert.Equal(0x4F54544Fu, BinaryPrimitives.ReadUInt32BigEndian(font));
        Assert.Equal("SHAPE", Table(font, "glyf"));
        Assert.Equal(name, Table(font, "name"));
    }

    [Fact]
    public void FaceOutsideTheCollectionIsRefused()
    {
        Assert.Equal(2, FontCollection.FaceCount(Collection()));
        // Faces count from zero, so with two of them index 2 is the first one outside.
        Assert.Throws<InvalidDataException>(() => FontCollection.ExtractFace(Collection(), 2));
        byte[] single = [0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        // Data that is no collection comes back as the very same array, not a copy.
        Assert.Same(single, FontCollection.ExtractFace(single, 0));
    }
}
