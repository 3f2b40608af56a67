/*
 * Sends a load's requests, checks the answers and decides where the map's records come from.
 * AskForMap passes through Ask to TryShowMap, which hands a usable map to Build; the fetches of
 * single objects go through Ask too. Each step first compares its load with the current one, so
 * late answers to a replaced load have no effect.
 */
namespace Okaro.Logic.MapSystem;

// Asking the server for a map, and what to do when no good answer comes.
public sealed partial class MapLoader
{
    private const int CACHEABLE_LOAD_TYPE = 0;
    private const int MAX_ATTEMPTS = 3;
    private const float RETRY_DELAY = 1f;

    /// <summary>Each single record takes a frame to arrive, so beyond this many the whole map is quicker.</summary>
    private const int MAX_SINGLE_FETCHES = 40;

    /// <summary>
    /// Counts ids whose record is missing or has an outdated stamp; a null list counts as 0. It
    /// relies on load.Stamps being set already.
    /// </summary>
    private static int CountUncached(Load load, ISerializeArray? ids) =>
        ids?.GetRange<string>().Count(id => load.FindCached(id) is null) ?? 0;

    private void AskForMap(Load load, MapRequest request, bool hasPartialMap) =>
        Ask(load, () => request(CurrentLoaded, hasPartialMap), answer => TryShowMap(load, answer, hasPartialMap));

    private bool TryShowMap(Load load, ISerializeObject answer, bool hasPartialMap)
    {
        var map = answer.FindObject(KEY_DATA);
        var (placed, stored) = (ListOf(map, KEY_ON_MAP), ListOf(map, KEY_ON_COLLECTION));
        // False makes Ask try again. One of the two lists is enough, and an empty list still
        // counts as a map.
        if ((placed is null && stored is null) || !answer.Contains(KEY_LOAD_TYPE))
            return false;

        load.Stamps = answer.FindObject(KEY_STAMP);
        var source =
            answer.GetInt32(KEY_LOAD_TYPE) != CACHEABLE_LOAD_TYPE ? Source.Records
            : hasPartialMap ? Source.Ids
            : Source.RecordsToCache;
        // With 30 placed and 11 stored records missing, 41 exceeds 40 and the whole map is
        // requested; exactly 40 are still fetched singly. The new request has no partial map, so
        // it cannot come back here, and returning true keeps Ask from repeating the old one.
        if (source == Source.Ids && CountUncached(load, placed) + CountUncached(load, stored) > MAX_SINGLE_FETCHES)
        {
            AskForMap(load, LogicProxy.Get_Map_Data, hasPartialMap: false);
            return true;
        }

        load.OnWaiting?.Invoke();
        // This mark makes the next LoadUserMap for the same owner ask with a partial map.
        cachedMap.AddBoolean(CurrentLoaded.ToString(), true);
        WriteCachedMapInfo();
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
            // Attempts 1 and 2 are each followed by another after the delay; a failed attempt 3
            // ends the whole load, even if it was for a single object.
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

        // Clearing this first silences the load's other requests and queued builds, so several
        // failing fetches report only once.
        current = null;
        Log.Warning("The map could not be loaded.");
        if (timedOut)
            load.OnTimeout?.Invoke();
        if (load.OnFailed is { } failed)
            failed();
        else
            MapLoadFailedWindow.Open();
    }
}
