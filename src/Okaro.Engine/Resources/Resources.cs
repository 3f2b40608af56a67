namespace Okaro.Engine;

/// <summary>Loads prefabs, sprites, sounds and the like by extensionless path. A missing one is null.</summary>
/// <remarks>Resources never change once made, so they and their sources outlive <see cref="ProcessState.Reset"/>.</remarks>
public static class Resources
{
    private static readonly List<IResourceSource> Sources =
    [
        YamlPrefab.SourceFor(ContentFolder.Of("prefabs")),
        SvgSprites.Source,
        SvgSprites.TextureSource,
    ];
    private static readonly Dictionary<string, object> Loaded = [];

    /// <summary>Adds a source, once. Where two have the same path, the later one wins.</summary>
    public static void AddSource(IResourceSource source)
    {
        if (Sources.Contains(source))
            return;
        Sources.Insert(0, source);
        Forget(source);
    }

    public static void RemoveSource(IResourceSource source)
    {
        Sources.Remove(source);
        Forget(source);
    }

    public static T? Load<T>(string path)
        where T : class => Load(path) as T;

    public static object? Load(string path)
    {
        if (Loaded.TryGetValue(path, out object? resource))
            return resource;
        for (int i = 0; i < Sources.Count; i++)
        {
            if (Sources[i].Load(path) is { } made)
                return Loaded[path] = made;
        }
        return null;
    }

    /// <summary>Whether there is such a resource, without making it.</summary>
    public static bool Exists(string path) =>
        Loaded.ContainsKey(path) || Sources.Any(source => source.Paths.Contains(path));

    /// <summary>The paths below a folder, in order.</summary>
    public static List<string> List(string folder)
    {
        string prefix = folder.TrimEnd('/') + "/";
        var paths = Sources
            .SelectMany(source => source.Paths)
            .Where(path => path.StartsWith(prefix, StringComparison.Ordinal));
        return [.. paths.Distinct().Order(StringComparer.Ordinal)];
    }

    public static List<T> LoadAll<T>(string folder)
        where T : class => [.. List(folder).Select(Load).OfType<T>()];

    /// <summary>Lets go of a resource; the next load makes it anew.</summary>
    public static void Unload(object resource)
    {
        foreach (var (path, _) in Loaded.Where(entry => entry.Value == resource).ToArray())
            Loaded.Remove(path);
    }

    private static void Forget(IResourceSource source)
    {
        foreach (string path in source.Paths)
            Loaded.Remove(path);
    }
}
