using System.Collections.Concurrent;

namespace Okaro.Engine;

/// <summary>Loads prefabs, sprites, sounds and the like by extensionless path. A missing one is null.</summary>
/// <remarks>
/// Resources never change once made, so they and their sources outlive <see cref="ProcessState.Reset"/>. Any thread may
/// load; where two make the same resource at once, both get the one that was finished first.
/// </remarks>
public static class Resources
{
    private static readonly ConcurrentDictionary<string, object> Loaded = [];

    // Replaced, never changed, because other threads may be walking it.
    private static IResourceSource[] sources =
    [
        YamlPrefab.SourceFor(ContentFolder.Of("prefabs")),
        SvgSprites.Source,
        SvgSprites.TextureSource,
    ];

    /// <summary>Adds a source, once. Where two have the same path, the later one wins.</summary>
    public static void AddSource(IResourceSource source)
    {
        if (sources.Contains(source))
            return;
        sources = [source, .. sources];
        Forget(source);
    }

    public static void RemoveSource(IResourceSource source)
    {
        sources = Array.FindAll(sources, kept => kept != source);
        Forget(source);
    }

    public static T? Load<T>(string path)
        where T : class => Load(path) as T;

    public static object? Load(string path)
    {
        if (Loaded.TryGetValue(path, out object? resource))
            return resource;
        foreach (var source in sources)
        {
            if (source.Load(path) is { } made)
                return Loaded.GetOrAdd(path, made);
        }
        return null;
    }

    /// <summary>Whether there is such a resource, without making it.</summary>
    public static bool Exists(string path) =>
        Loaded.ContainsKey(path) || sources.Any(source => source.Paths.Contains(path));

    /// <summary>The paths below a folder, in order.</summary>
    public static List<string> List(string folder)
    {
        string prefix = folder.TrimEnd('/') + "/";
        var paths = sources
            .SelectMany(source => source.Paths)
            .Where(path => path.StartsWith(prefix, StringComparison.Ordinal));
        return [.. paths.Distinct().Order(StringComparer.Ordinal)];
    }

    public static List<T> LoadAll<T>(string folder)
        where T : class => [.. List(folder).Select(Load).OfType<T>()];

    /// <summary>Lets go of a resource; the next load makes it anew.</summary>
    public static void Unload(object resource)
    {
        foreach (var (path, _) in Loaded.Where(entry => entry.Value == resource))
            Loaded.TryRemove(path, out _);
    }

    private static void Forget(IResourceSource source)
    {
        foreach (string path in source.Paths)
            Loaded.TryRemove(path, out _);
    }
}
