using System.Text;

namespace Snipsnap.Game;

/// <summary>
/// The byte layout of "data2.dat", little-endian: magic "SNSD", a 16-bit version (1), then the common row and the
/// advanced row, each a 32-bit count followed by per slot a length-prefixed UTF-8 name, a 32-bit blade id and one
/// byte claimed flag (0 or 1). Nothing may follow. Any other content is rejected, so a file from elsewhere can never
/// change the rows.
/// </summary>
internal static class SaveFileFormat
{
    /// <summary>Largest file read.</summary>
    public const int MaxBytes = 64 * 1024;

    private const ushort Version = 1;
    private const int MaxSlots = 64;
    private const int MaxNameBytes = 256;
    private static readonly byte[] Magic = "SNSD"u8.ToArray();

    /// <summary>The bytes of a record.</summary>
    public static byte[] Write(Data data)
    {
        using MemoryStream ms = new();
        using (BinaryWriter w = new(ms, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(Version);
            WriteRow(w, data.signInCommonSlotKnifes);
            WriteRow(w, data.signInGaoJiSlotKnifes);
        }

        return ms.ToArray();
    }

    /// <summary>The record in the bytes, or null with the reason.</summary>
    public static Data? Read(byte[] bytes, out string error)
    {
        error = string.Empty;
        try
        {
            using MemoryStream ms = new(bytes, writable: false);
            using BinaryReader r = new(ms, Encoding.UTF8);
            if (!r.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic))
            {
                error = "not a save file of this game";
                return null;
            }

            ushort version = r.ReadUInt16();
            if (version != Version)
            {
                error = $"unknown save version {version}";
                return null;
            }

            Data data = new() { signInCommonSlotKnifes = ReadRow(r), signInGaoJiSlotKnifes = ReadRow(r) };
            if (ms.Position != ms.Length)
            {
                error = "unexpected bytes after the rows";
                return null;
            }

            return data;
        }
        catch (Exception ex) when (ex is EndOfStreamException or InvalidDataException or DecoderFallbackException)
        {
            error = ex is EndOfStreamException ? "the file ends early" : ex.Message;
            return null;
        }
    }

    private static void WriteRow(BinaryWriter w, List<SignInSlotData> row)
    {
        w.Write(row.Count);
        foreach (SignInSlotData s in row)
        {
            byte[] name = Encoding.UTF8.GetBytes(s.knifeName);
            w.Write((ushort)name.Length);
            w.Write(name);
            w.Write(s.id);
            w.Write(s.isUnLock ? (byte)1 : (byte)0);
        }
    }

    private static List<SignInSlotData> ReadRow(BinaryReader r)
    {
        int count = r.ReadInt32();
        if (count < 0 || count > MaxSlots)
        {
            throw new InvalidDataException($"a row of {count} slots");
        }

        UTF8Encoding strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
        List<SignInSlotData> row = new(count);
        for (int i = 0; i < count; i++)
        {
            int len = r.ReadUInt16();
            if (len > MaxNameBytes)
            {
                throw new InvalidDataException($"a slot name of {len} bytes");
            }

            byte[] name = r.ReadBytes(len);
            if (name.Length != len)
            {
                throw new EndOfStreamException();
            }

            int id = r.ReadInt32();
            byte claimed = r.ReadByte();
            if (claimed > 1)
            {
                throw new InvalidDataException($"a claimed flag of {claimed}");
            }

            row.Add(new SignInSlotData { knifeName = strict.GetString(name), id = id, isUnLock = claimed == 1 });
        }

        return row;
    }
}
