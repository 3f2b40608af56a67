using System.Runtime.Versioning;

namespace Okaro.Engine;

/// <summary>
/// Files and folders that only their owner may read: the profile holds the device's identity, which is the only key
/// to its farm. Other systems keep a user's application data private by themselves.
/// </summary>
public static class OwnerOnly
{
    private const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode FolderMode = FileMode | UnixFileMode.UserExecute;

    [UnsupportedOSPlatformGuard("windows")]
    private static bool HasModes => !OperatingSystem.IsWindows();

    /// <summary>
    /// Makes everything that the process creates from now on its owner's alone, also what libraries create, such as a
    /// database's journal.
    /// </summary>
    public static void ForThisProcess()
    {
        if (HasModes)
            _ = SetCreationMask(0b000_111_111);
    }

    /// <summary>Makes the folder and those above it that are missing, and takes others' rights to the folder itself.</summary>
    public static void CreateFolder(string folder)
    {
        if (!HasModes)
        {
            Directory.CreateDirectory(folder);
            return;
        }
        Directory.CreateDirectory(folder, FolderMode);
        Restrict(folder, FolderMode);
    }

    /// <summary>Opens a new or emptied file for writing.</summary>
    public static FileStream Create(string path)
    {
        var options = new FileStreamOptions { Mode = System.IO.FileMode.Create, Access = FileAccess.Write };
        if (HasModes)
            options.UnixCreateMode = FileMode;
        var stream = new FileStream(path, options);
        if (HasModes)
            Restrict(path, FileMode);
        return stream;
    }

    public static void WriteAllBytes(string path, byte[] content)
    {
        using var file = Create(path);
        file.Write(content);
    }

    /// <summary>Takes others' rights to a file that an earlier version may have left open to them.</summary>
    public static void Keep(string file)
    {
        if (HasModes && File.Exists(file))
            Restrict(file, FileMode);
    }

    /// <summary>Takes others' rights to the folder and to everything in it, as an earlier version may have left them.</summary>
    public static void Secure(string folder)
    {
        if (!HasModes || folder == "" || !Directory.Exists(folder))
            return;
        Restrict(folder, FolderMode);
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos("*", SearchOption.AllDirectories))
        {
            if (entry.LinkTarget is null)
                Restrict(entry.FullName, entry is DirectoryInfo ? FolderMode : FileMode);
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "umask")]
    private static extern int SetCreationMask(int mask);

    [UnsupportedOSPlatform("windows")]
    private static void Restrict(string path, UnixFileMode allowed)
    {
        var mode = File.GetUnixFileMode(path);
        if ((mode & ~allowed) != 0)
            File.SetUnixFileMode(path, mode & allowed);
    }
}
