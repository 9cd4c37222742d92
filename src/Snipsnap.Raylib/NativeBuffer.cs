using System.Runtime.InteropServices;

namespace Snipsnap.Raylib;

/// <summary>
/// Bytes in native memory for the native library to keep reading after the call that received them (a music
/// stream decodes from its file bytes until it is unloaded). The garbage collector never moves or frees them; the
/// owner of the native object frees the buffer right after unloading that object, never before.
/// </summary>
public sealed unsafe class NativeBuffer : IDisposable
{
    /// <summary>Allocates <paramref name="length"/> bytes (uninitialised).</summary>
    public NativeBuffer(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Length = length;
        Pointer = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, length));
    }

    /// <summary>Start of the bytes; null once freed.</summary>
    public byte* Pointer { get; private set; }

    /// <summary>Number of bytes.</summary>
    public int Length { get; }

    /// <summary>The bytes as a span (empty once freed).</summary>
    public Span<byte> Span => Pointer == null ? [] : new Span<byte>(Pointer, Length);

    /// <summary>Frees the bytes; the native object reading them must be unloaded first.</summary>
    public void Dispose()
    {
        if (Pointer != null)
        {
            NativeMemory.Free(Pointer);
            Pointer = null;
        }
    }
}
