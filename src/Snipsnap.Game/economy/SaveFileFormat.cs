using System.Text;

namespace Snipsnap.Game.Economy;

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

    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// The bytes of a record, or null with the reason when the reader would refuse them (too many slots, a name
    /// missing, too long or not valid text): what is written can always be read back.
    /// </summary>
    public static byte[]? Write(Data data, out string error)
    {
        error = CheckRow("common", data.signInCommonSlotKnifes) ?? CheckRow("advanced", data.signInGaoJiSlotKnifes) ?? string.Empty;
        if (error.Length > 0)
        {
            return null;
        }

        using MemoryStream ms = new();
        using (BinaryWriter w = new(ms, Strict, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(Version);
            WriteRow(w, data.signInCommonSlotKnifes);
            WriteRow(w, data.signInGaoJiSlotKnifes);
        }

        byte[] bytes = ms.ToArray();
        if (bytes.Length > MaxBytes)
        {
            error = $"{bytes.Length} bytes, more than {MaxBytes}";
            return null;
        }

        if (Read(bytes, out string readBack) == null)
        {
            error = "it would not read back: " + readBack;
            return null;
        }

        return bytes;
    }

    private static string? CheckRow(string which, List<SignInSlotData>? row)
    {
        if (row == null)
        {
            return $"the {which} row is missing";
        }

        if (row.Count > MaxSlots)
        {
            return $"the {which} row has {row.Count} slots, more than {MaxSlots}";
        }

        for (int i = 0; i < row.Count; i++)
        {
            string? name = row[i]?.knifeName;
            if (name == null)
            {
                return $"slot {i} of the {which} row has no name";
            }

            int bytes;
            try
            {
                bytes = Strict.GetByteCount(name);
            }
            catch (EncoderFallbackException)
            {
                return $"the name of slot {i} of the {which} row is not valid text";
            }

            if (bytes > MaxNameBytes)
            {
                return $"the name of slot {i} of the {which} row is {bytes} bytes, more than {MaxNameBytes}";
            }
        }

        return null;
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
            byte[] name = Strict.GetBytes(s.knifeName);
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

            row.Add(new SignInSlotData { knifeName = Strict.GetString(name), id = id, isUnLock = claimed == 1 });
        }

        return row;
    }
}
