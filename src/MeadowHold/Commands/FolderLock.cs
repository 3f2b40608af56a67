using Okaro.Engine;

namespace MeadowHold;

/// <summary>Keeps a second process out of a folder. The system lets go of it when its holder dies, however that is.</summary>
internal static class FolderLock
{
    public static IDisposable Take(string folder, string purpose)
    {
        string path = Path.Combine(folder, ".lock");
        try
        {
            OwnerOnly.CreateFolder(folder);
            var held = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            OwnerOnly.Secure(folder);
            return held;
        }
        catch (IOException) when (IsHeld(path))
        {
            throw new UsageException($"The {purpose} {folder} is in use by another MeadowHold.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"The {purpose} {folder} cannot be written to: {exception.Message}");
        }
    }

    // A file on a read-only disk cannot be opened for writing either, but it can still be read.
    private static bool IsHeld(string path)
    {
        try
        {
            File.OpenRead(path).Dispose();
            return false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception is IOException && File.Exists(path);
        }
    }
}
