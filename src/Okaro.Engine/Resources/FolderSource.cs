namespace Okaro.Engine;

/// <summary>The files of one kind below a folder, as resources under a prefix.</summary>
/// <param name="read">Makes the resource from its resource path and its file.</param>
public sealed class FolderSource(string prefix, string folder, string extension, Func<string, string, object?> read)
    : IResourceSource
{
    // Only listed files are ever opened, so a path from game data cannot leave the folder.
    private readonly Dictionary<string, string> files = Directory.Exists(folder)
        ? Directory
            .EnumerateFiles(folder, "*" + extension, SearchOption.AllDirectories)
            .ToDictionary(file =>
                $"{prefix}/{Path.GetRelativePath(folder, file)[..^extension.Length].Replace('\\', '/')}"
            )
        : [];

    public IEnumerable<string> Paths => files.Keys;

    public object? Load(string path) => files.TryGetValue(path, out string? file) ? read(path, file) : null;
}
