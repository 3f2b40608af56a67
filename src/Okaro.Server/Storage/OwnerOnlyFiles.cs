using System.Runtime.Versioning;

namespace Okaro.Server.Storage;

/// <summary>Keeps the farms' folder and database to the user who runs the server. SQLite gives a journal its file's rights.</summary>
internal static class OwnerOnlyFiles
{
    private const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    [UnsupportedOSPlatformGuard("windows")]
    private static bool HasModes => !OperatingSystem.IsWindows();

    public static void CreateFolder(string folder)
    {
        if (HasModes)
            Directory.CreateDirectory(folder, FileMode | UnixFileMode.UserExecute);
        else
            Directory.CreateDirectory(folder);
    }

    public static void Restrict(string file)
    {
        if (HasModes && File.Exists(file) && (File.GetUnixFileMode(file) & ~FileMode) != 0)
            File.SetUnixFileMode(file, File.GetUnixFileMode(file) & FileMode);
    }
}
