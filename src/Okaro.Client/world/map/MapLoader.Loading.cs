namespace Okaro.Logic.MapSystem;

// How a load begins and ends.
public sealed partial class MapLoader
{
    public const string CACHED_MAP_FILENAME = "CachedMap";
    public const string KEY_LOAD_TYPE = "T";
    public const string KEY_DATA = "D";
    public const string KEY_ON_MAP = "V";
    public const string KEY_ON_COLLECTION = "O";
    public const string KEY_VGO_ID = "ID";

    /// <summary>In a record, a digest of it. Beside a map of ids, the current digests by id. Both are optional.</summary>
    public const string KEY_STAMP = "H";

    /// <summary>The maps that have objects in the cache, by their owners' ids.</summary>
    private ISerializeObject cachedMap = null!;

    private Load? current;

    public delegate LogicProxy.GetDataResult MapRequest(UUID uuid, bool hasPartialMap);

    public UUID PreviousLoaded { get; private set; } = UUID.Invalid;

    /// <summary>The owner of the map of the latest load; invalid for a map that came as data.</summary>
    public UUID CurrentLoaded { get; private set; } = UUID.Invalid;

    /// <summary>Whether the latest load has built all of its objects: until then the map lacks some or all of them.</summary>
    public bool IsBuilt => current is { Built: true };

    /// <param name="onWaiting">Runs when the map has arrived, before any object is built.</param>
    public void LoadUserMap(Action? onWaiting = null, Action? onComplete = null, Action? onTimeout = null)
    {
        var load = Begin(CurrentPlayer.UUID, onWaiting, () => CompleteUserMap(onComplete), onTimeout);
        AskForMap(load, LogicProxy.Get_Map_Data, cachedMap.Contains(CurrentLoaded.ToString()));
    }

    /// <summary>Loads another player's map. The caller sets the mode.</summary>
    public void LoadMap(UUID uuid, Action? onWaiting = null, Action? onComplete = null, Action? onTimeout = null) =>
        LoadMap(LogicProxy.Get_Map_Data, uuid, onWaiting, onComplete, onTimeout);

    public void LoadMap(
        MapRequest request,
        UUID uuid,
        Action? onWaiting = null,
        Action? onComplete = null,
        Action? onTimeout = null
    ) => AskForMap(Begin(uuid, onWaiting, onComplete, onTimeout), request, hasPartialMap: false);

    /// <summary>Loads another player's map for a visit. A map that does not come calls <paramref name="onFailed"/>
    /// in place of the restart window, since the player's own farm is still there to go back to.</summary>
    public void VisitMap(UUID uuid, Action onWaiting, Action onComplete, Action onFailed, MapRequest? request = null)
    {
        var load = Begin(uuid, onWaiting, onComplete, null);
        load.OnFailed = onFailed;
        AskForMap(load, request ?? LogicProxy.Get_Map_Data, hasPartialMap: false);
    }

    public void LoadMapFromData(ISerializeObject map, Action? onWaiting = null, Action? onComplete = null)
    {
        var load = Begin(UUID.Invalid, onWaiting, onComplete, null);
        onWaiting?.Invoke();
        Build(load, ListOf(map, KEY_ON_MAP), null, Source.Records);
    }

    public void WriteCachedMapInfo() => FileSystem.Write(CACHED_MAP_FILENAME, cachedMap.Content);

    protected override void OnCreate()
    {
        base.OnCreate();
        cachedMap = FileSystem.ReadObject(CACHED_MAP_FILENAME) ?? Serialization.CreateSerializer();
        EventManager.AddListener<VGO>(VGOEvents.VGO_REMOVED, RemoveVGO);
    }

    protected override void OnRemove()
    {
        current = null;
        EventManager.RemoveListener<VGO>(VGOEvents.VGO_REMOVED, RemoveVGO);
    }

    private static ISerializeArray? ListOf(ISerializeObject? map, string key) =>
        map is not null && map.Contains(key) ? map.GetArray(key) : null;

    private Load Begin(UUID uuid, Action? onWaiting, Action? onComplete, Action? onTimeout)
    {
        GameController.Instance.State = GameControllerBase.States.Freeze;
        (PreviousLoaded, CurrentLoaded) = (CurrentLoaded, uuid);
        Grid.Instance.Reset();
        return current = new Load(onWaiting, onComplete, onTimeout);
    }

    private void CompleteUserMap(Action? onComplete)
    {
        EventManager.BroadcastAll(MapEvents.USER_MAP_LOADED);
        GameController.Instance.State = GameControllerBase.States.WatchSelf;
        onComplete?.Invoke();
        foreach (var vgo in (VGO[])[.. onMapVGOs, .. onCollectionVGOs])
            vgo.OnMapLoaded();
    }

    /// <summary>One load: whom it tells, and how many of its objects are still to be built.</summary>
    private sealed class Load(Action? onWaiting, Action? onComplete, Action? onTimeout)
    {
        public Action? OnWaiting => onWaiting;
        public Action? OnTimeout => onTimeout;
        public Action? OnFailed { get; set; }
        public int Remaining { get; set; }
        public bool Built { get; private set; }
        public ISerializeObject? Stamps { get; set; }

        public void Complete()
        {
            Built = true;
            onComplete?.Invoke();
        }

        /// <summary>The cached record of an object, unless the server's stamp shows it to be out of date.</summary>
        public ISerializeObject? FindCached(OUID ouid) =>
            VGOCacheSystem.Instance.GetVGOData(ouid) is { } cached
            && (Stamps is null || StampIn(Stamps, ouid.ToString()) == StampIn(cached, KEY_STAMP))
                ? cached
                : null;

        private static string? StampIn(ISerializeObject data, string key) =>
            data.Contains(key) ? data.GetString(key) : null;
    }
}
