using Okaro.Engine;

namespace MeadowHold;

/// <summary>Says whether a window, sound or other resource exists under the name that something gives it.</summary>
internal static class KnownNames
{
    /// <summary>Windows that are asked for by name but that this version lacks. Asking for one does nothing.</summary>
    private static readonly string[] WindowsToCome = [];

    /// <summary>A path is written from one of these folders on, or with it.</summary>
    private static readonly string[] Roots = ["Audios", "Sprites", "Prefabs", "Textures", "Materials"];

    private static readonly Lazy<HashSet<string>> Paths = new(() =>
        [.. Roots.SelectMany(Resources.List).SelectMany(path => new[] { path, path[(path.IndexOf('/') + 1)..] })]
    );

    private static readonly Lazy<HashSet<string>> Folders = new(() =>
        [.. Paths.Value.Select(FolderOf).Where(folder => folder.Length > 0)]
    );

    public static bool IsWindow(string name) =>
        Resources.Exists("Prefabs/Windows/" + name) || WindowsToCome.Contains(name);

    /// <summary>Callers may put a folder of their own before the name.</summary>
    public static bool IsSound(string name) =>
        Resources.List("Audios").Any(path => path.EndsWith("/" + name, StringComparison.Ordinal));

    /// <summary>Whether a text is a path into a folder of resources, where there is nothing of that name.</summary>
    public static bool IsBrokenPath(string text) =>
        Folders.Value.Contains(FolderOf(text))
        && !text.EndsWith('/')
        && !Paths.Value.Contains(text)
        && !IsStartOfNumbered(text);

    private static bool IsStartOfNumbered(string text) =>
        Paths.Value.Contains(text + "0") || Paths.Value.Contains(text + "1");

    private static string FolderOf(string path) => path[..Math.Max(0, path.IndexOf('/'))];
}
