using System.Text;

namespace Okaro.Data.FileLayer;

// Replacing or removing a file can wait on the disk for several milliseconds, which a frame cannot spare, so some files
// are changed on another thread. That thread only hands back what went wrong; the main thread reports it.
public static partial class FileSystem
{
    /// <summary>Replaces the file as <see cref="Write"/> does, on any thread; the failure, if any, is returned.</summary>
    public static Exception? TryWrite(string path, string content) =>
        Attempt(() => Replace(path, Encoding.UTF8.GetBytes(content)));

    /// <summary>Removes the file as <see cref="DeleteFile"/> does, on any thread; the failure, if any, is returned.</summary>
    public static Exception? TryDeleteFile(string path) =>
        Attempt(() =>
        {
            var file = GetFilePath(path);
            if (File.Exists(file))
                File.Delete(file);
        });

    /// <summary>Switches the layer off for a failure that another thread met, as if it had been met here. Main thread only.</summary>
    public static void Report(Exception failure)
    {
        if (isFunctional)
            SwitchOff(failure);
    }

    private static Exception? Attempt(Action work)
    {
        if (!isFunctional)
            return null;
        try
        {
            work();
            return null;
        }
        catch (Exception failure)
        {
            return failure;
        }
    }
}
