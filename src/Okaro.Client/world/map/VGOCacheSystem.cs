using System.Globalization;

namespace Okaro.Logic.MapSystem;

/// <summary>Keeps the record of every map object on the device, so that a later load fetches only what has changed.</summary>
public sealed class VGOCacheSystem : WorldMonoBehaviorSingleton<VGOCacheSystem>
{
    public const float TIME_GAP_TO_CHECK_DIRTY = 2f;
    public const float CACHE_VALIDITY_TIMEOUT = 43200f;
    public const string STATUS_PATH = "VGOsStatus/";

    /// <summary>The real seconds that a frame spends on putting records into words. A large map's flush goes on in the
    /// next frames.</summary>
    private const float FLUSH_TIME_PER_FRAME = 0.004f;

    private readonly CachedDataMap cachedData = [];
    private readonly DirtyDataList dirtyData = [];
    private readonly RecordQueue records = new();
    private float nextCheckDrityTime;

    public new bool Enabled { get; set; }

    /// <summary>The key of an object of the map that is loaded now.</summary>
    public static int GetIdentifier(OUID ouid) =>
        unchecked((int)HashUtitlites.GetStringHash($"{MapLoader.Instance.CurrentLoaded}:{ouid}"));

    public static string GetFileName(int identifier) => STATUS_PATH + identifier.ToString(CultureInfo.InvariantCulture);

    public static ISerializeObject? ReadIfExistsAndValid(int identifier)
    {
        var path = GetFileName(identifier);
        if (!FileSystem.FileExists(path))
            return null;
        if (FileSystem.GetAge(path).TotalSeconds <= CACHE_VALIDITY_TIMEOUT)
            return FileSystem.ReadObject(path);

        FileSystem.DeleteFile(path);
        return null;
    }

    public static void DeleteIfExists(int identifier)
    {
        var path = GetFileName(identifier);
        if (FileSystem.FileExists(path))
            FileSystem.DeleteFile(path);
    }

    public ISerializeObject? GetVGOData(OUID ouid)
    {
        if (!Enabled)
            return null;

        var identifier = GetIdentifier(ouid);
        if (cachedData.TryGetValue(identifier, out var copy))
            return copy.Data;

        var data = ReadIfExistsAndValid(identifier);
        if (data is not null)
            cachedData[identifier] = new CachedData(data);
        return data;
    }

    public void SetVGOData(OUID ouid, ISerializeObject data)
    {
        if (!Enabled)
            return;

        var identifier = GetIdentifier(ouid);
        cachedData[identifier] = new CachedData(data);
        dirtyData.Add(new DirtyData(identifier, data));
    }

    /// <summary>Forgets an object that play has changed, so that the next load fetches it.</summary>
    public void MarkVGOAsDirty(OUID ouid)
    {
        if (!Enabled)
            return;

        var identifier = GetIdentifier(ouid);
        if (cachedData.ContainsKey(identifier))
            cachedData[identifier] = new CachedData(null);
        dirtyData.RemoveAll(write => write.Identifier == identifier);
        records.Delete(GetFileName(identifier));
    }

    public void ClearAllCachedData()
    {
        dirtyData.Clear();
        records.Complete();
        if (!FileSystem.DirectoryExists(STATUS_PATH))
            return;
        foreach (var file in FileSystem.GetFiles(STATUS_PATH) ?? [])
            FileSystem.DeleteFile(STATUS_PATH + file);
    }

    public void Write(int identifier, ISerializeObject data)
    {
        if (Enabled)
            records.Write(GetFileName(identifier), data.Content);
    }

    /// <summary>Waits until every record asked for is on the disk, or gone from it.</summary>
    public void CompleteWrites() => records.Complete();

    protected override void OnRemove()
    {
        base.OnRemove();
        records.Complete();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        records.Step();
        if (nextCheckDrityTime > Time.Unscaled)
            return;

        var deadline = Time.Real + FLUSH_TIME_PER_FRAME;
        var written = 0;
        for (; written < dirtyData.Count && Time.Real <= deadline; written++)
            Write(dirtyData[written].Identifier, dirtyData[written].Data);
        dirtyData.RemoveRange(0, written);
        if (dirtyData.Count == 0)
            nextCheckDrityTime = Time.Unscaled + TIME_GAP_TO_CHECK_DIRTY;
    }

    // Both are classes, so that the map and the list of them run code compiled ahead of time, also on the first change.

    /// <summary>A record in memory; null once its object has changed.</summary>
    private sealed record CachedData(ISerializeObject? Data);

    /// <summary>A record that waits to be written.</summary>
    private sealed record DirtyData(int Identifier, ISerializeObject Data);

    private sealed class CachedDataMap : Dictionary<int, CachedData>;

    private sealed class DirtyDataList : List<DirtyData>;
}
