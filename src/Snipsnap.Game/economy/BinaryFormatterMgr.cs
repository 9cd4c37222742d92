using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

/// <summary>Saves and loads the two sign-in rows in "data2.dat" of the data folder (see <see cref="SaveFileFormat"/>).</summary>
public sealed class BinaryFormatterMgr : Component
{
    /// <summary>The save file's path.</summary>
    public static string FilePath => Path.Combine(App.DataDirectory, "data2.dat");

    /// <summary>Writes both rows; the old file is replaced only once the new one is complete.</summary>
    public static void Save()
    {
        Data data = new() { signInCommonSlotKnifes = SignInRowsLink.GetCommon(), signInGaoJiSlotKnifes = SignInRowsLink.GetGaoJi() };
        byte[] bytes = SaveFileFormat.Write(data);
        Directory.CreateDirectory(App.DataDirectory);
        string temp = FilePath + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, FilePath, overwrite: true);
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
