namespace Okaro.Data.SubSystemManager;

/// <summary>The device's copies of the server's data sets: one file each, and an index of their identifiers.</summary>
public static partial class SubSystemDataManager
{
    public const string KEY_PRE_BAKED_DATA_IDENTIFIER = "I";
    public const string KEY_PRE_BAKED_DATA_CONTENT = "C";

    /// <summary>The identifier of a slot without a copy.</summary>
    public const int NO_IDENTIFIER = -1;

    private static ISerializeObject? versionData;

    static SubSystemDataManager() => ProcessState.OnReset(() => versionData = null);

    public static string DataFileName => GetVersionFileName("Data");

    private static ISerializeObject VersionData => versionData ?? LoadIndex();

    /// <summary>Every name carries the build's version, so a new build starts with an empty cache.</summary>
    public static string GetVersionFileName(string fileName) => $"{fileName}.{BuildSystemHelper.VERSION.Value}";

    public static bool IsDataExists(string name) =>
        VersionData.Contains(name) && FileSystem.FileExists(GetVersionFileName(name));

    public static int GetIdentifier(string name) =>
        IsDataExists(name) ? CacheFile.Try<int?>(() => VersionData.GetInt32(name)) ?? NO_IDENTIFIER : NO_IDENTIFIER;

    public static string GetContent(string name) => IsDataExists(name) ? CacheFile.Read(GetVersionFileName(name)) : "";

    public static void SetContent(string name, int identifier, string content)
    {
        var index = VersionData;

        // Content first: an old identifier only costs a download, but a new one over old content would stay for good.
        FileSystem.Write(GetVersionFileName(name), content);
        if (index.Contains(name))
            index.SetInt32(name, identifier);
        else
            index.AddInt32(name, identifier);
        FileSystem.Write(DataFileName, index.Content);
    }

    /// <summary>Drops a copy that proved unreadable.</summary>
    internal static void Discard(string name)
    {
        if (!VersionData.Contains(name))
            return;

        VersionData.RemoveKey(name);
        FileSystem.Write(DataFileName, VersionData.Content);
    }

    private static ISerializeObject LoadIndex()
    {
        var isFirstStart = !FileSystem.FileExists(DataFileName);
        versionData = FileSystem.ReadObject(DataFileName) ?? Serialization.CreateSerializer();
        if (isFirstStart && CacheFile.Parse(AssetsManager.Instance.LoadText(DataFileName)) is { } seed)
            StoreSeed(seed);
        return versionData;
    }

    /// <summary>Takes over the data sets that ship inside the application.</summary>
    private static void StoreSeed(ISerializeObject seed)
    {
        for (var i = 0; i < seed.Count; i++)
        {
            var entry = seed.GetObject(seed[i]);
            SetContent(
                seed[i],
                entry.GetInt32(KEY_PRE_BAKED_DATA_IDENTIFIER),
                entry.GetObject(KEY_PRE_BAKED_DATA_CONTENT).Content
            );
        }
    }
}
