using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Economy;

/// <summary>Saves and loads the two sign-in rows in "data2.dat" of the data folder (see <see cref="SaveFileFormat"/>).</summary>
public sealed class BinaryFormatterMgr : Component
{
    /// <summary>The save file's path.</summary>
    public static string FilePath => Path.Combine(App.DataDirectory, "data2.dat");

    /// <summary>
    /// Writes both rows; the old file is replaced only once the new one is complete. Rows the reader would refuse
    /// are not written: an error names the fault, the old file stays, and the answer is false.
    /// </summary>
    public static bool Save()
    {
        Data data = new() { signInCommonSlotKnifes = SignInRowsLink.GetCommon(), signInGaoJiSlotKnifes = SignInRowsLink.GetGaoJi() };
        byte[]? bytes = SaveFileFormat.Write(data, out string error);
        if (bytes == null)
        {
            App.Log.Error($"save file {FilePath} not written: {error}");
            return false;
        }

        string temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(App.DataDirectory);
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, FilePath, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            App.Log.Error($"save file {FilePath} not written: {ex.Message}");
            return false;
        }
    }

    /// <summary>Reads both rows; a missing file changes nothing, a file of any other content is rejected with an error.</summary>
    public static bool Load()
    {
        string path = FilePath;
        if (!File.Exists(path))
        {
            return false;
        }

        byte[] bytes;
        try
        {
            if (new FileInfo(path).Length > SaveFileFormat.MaxBytes)
            {
                App.Log.Error($"save file {path} rejected: larger than {SaveFileFormat.MaxBytes} bytes");
                return false;
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            App.Log.Error($"save file {path} cannot be read: {ex.Message}");
            return false;
        }

        Data? data = SaveFileFormat.Read(bytes, out string error);
        if (data == null)
        {
            App.Log.Error($"save file {path} rejected: {error}");
            return false;
        }

        SignInRowsLink.SetGaoJi(data.signInGaoJiSlotKnifes);
        SignInRowsLink.SetCommon(data.signInCommonSlotKnifes);
        return true;
    }
}
