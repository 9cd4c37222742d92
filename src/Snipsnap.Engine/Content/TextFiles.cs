using System.Text;

namespace Snipsnap.Engine.Content;

/// <summary>Reads text files that come from outside the code: UTF-8 or nothing, never text with replacement characters.</summary>
public static class TextFiles
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The file's text; <see cref="InvalidDataException"/> when its bytes are not UTF-8.</summary>
    public static string ReadUtf8(string file)
    {
        try
        {
            return File.ReadAllText(file, StrictUtf8);
        }
        catch (DecoderFallbackException ex)
        {
            throw new InvalidDataException($"{file} is not valid UTF-8 text (byte {ex.Index} of a bad sequence)", ex);
        }
    }
}
