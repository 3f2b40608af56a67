namespace Okaro.Logic.MapSystem;

// Starting a load, and asking the server for the map.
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

    private const int CACHEABLE_LOAD_TYPE = 0;
    private const int MAX_ATTEMPTS = 3;
    private const float RETRY_DELAY = 1f;

    /// <summary>The maps that have objects in the cache, by their owners' ids.</summary>
    private ISerializeObject cachedMap = null!;

    private Load? current;

    public delegate LogicProxy.GetDataResult MapRequest(UUID uuid, bool hasPartialMap);

    public UUID PreviousLoaded { get; private set; } = UUID.Invalid;

    /// <summary>The owner of the map of the latest load; invalid for a map that came as data.</summary>
    public UUID CurrentLoaded { get; private set; } = UUID.Invalid;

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

    private void AskForMap(Load load, MapRequest request, bool hasPartialMap) =>
        Ask(load, () => request(CurrentLoaded, hasPartialMap), answer => TryShowMap(load, answer, hasPartialMap));

    private bool TryShowMap(Load load, ISerializeObject answer, bool hasPartialMap)
    {
        var map = answer.FindObject(KEY_DATA);
        var (placed, stored) = (ListOf(map, KEY_ON_MAP), ListOf(map, KEY_ON_COLLECTION));
        if (placed is null && stored is null)
            return false;

        load.Stamps = answer.FindObject(KEY_STAMP);
        load.OnWaiting?.Invoke();
        cachedMap.AddBoolean(CurrentLoaded.ToString(), true);
        WriteCachedMapInfo();
        var source =
            answer.GetInt32(KEY_LOAD_TYPE) != CACHEABLE_LOAD_TYPE ? Source.Records
            : hasPartialMap ? Source.Ids
            : Source.RecordsToCache;
        Build(load, placed, stored, source);
        return true;
    }

    /// <summary>Repeats a request until its data is accepted, or gives the load up. A replaced load hears nothing.</summary>
    private void Ask(
        Load load,
        Func<LogicProxy.GetDataResult> send,
        Func<ISerializeObject, bool> accept,
        int attempt = 1
    )
    {
        if (load != current)
            return;

        send()
            .OnTimeout(_ => Retry(timedOut: true))
            .OnFinalized(result =>
            {
                if (load == current && !(result.Data is { } data && accept(data)))
                    Retry(timedOut: false);
            });

        void Retry(bool timedOut)
        {
            if (attempt < MAX_ATTEMPTS)
                DelayedCall(() => Ask(load, send, accept, attempt + 1), RETRY_DELAY);
            else
                GiveUp(load, timedOut);
        }
    }

    private void GiveUp(Load load, bool timedOut)
    {
        if (load != current)
            return;

        current = null;
        Log.Warning("The map could not be loaded.");
        if (timedOut)
            load.OnTimeout?.Invoke();
        // Pending: MapLoadFailedWindow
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
        public Action? OnComplete => onComplete;
        public Action? OnTimeout => onTimeout;
        public int Remaining { get; set; }
        public ISerializeObject? Stamps { get; set; }

        public bool IsCurrent(OUID ouid, ISerializeObject cached) =>
            Stamps is null || Stamps.GetString(ouid.ToString()) == cached.GetString(KEY_STAMP);
    }
}
