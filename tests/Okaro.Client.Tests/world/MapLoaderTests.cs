/*
 * Drives the map loader through a scripted server and the object cache, then checks what ends up
 * on the map, what is in the collection and which objects are requested one by one. Most tests set
 * the answer with ServeMap, run LoadOwnMap until the load completes, and only then read Map or the
 * received requests. The tests about the cache serve load type 0 and the others type 1.
 * StartAgainWithIds relaunches the client and answers with bare ids, so the loader has to take
 * each object from the cache or ask for it.
 */
using Okaro.Client.Tests.Requests;
using Okaro.Logic.MapSystem;
using Okaro.Logic.VGOSystem;
using static Okaro.Logic.GameManager.GameControllerBase;

namespace Okaro.Client.Tests.World;

public sealed class MapLoaderTests : WorldTest
{
    /// <summary>
    /// The records are joined by commas without brackets, so the text fits into a "V" array as it
    /// is, alone or with more records after it.
    /// </summary>
    private static readonly string ThreeObjects =
        $"{Record(Shed, "a", 10, 10)},{Record(Rock, "b", 20, 10)},{Record(Rock, "c", 30, 10)}";

    private static VGOCacheSystem Cache => VGOCacheSystem.Instance;

    [Fact]
    public void ASecondStartAsksOnlyForChangedAndExpiredObjects()
    {
        // The first answer holds whole records, "d" among the stored ones, so this load is what
        // fills the cache for the restart.
        ServeMap(0, ThreeObjects, Record(Rock, "d", 0, 0));
        LoadOwnMap();
        Cache.MarkVGOAsDirty("b"); // while its write is still waiting
        Host.Run(2.1);
        Cache.CompleteWrites();
        // The file of "c" must exist before its time can be set back, hence CompleteWrites above.
        // At 12.1 hours old it counts as expired, while "a" and "d" keep their fresh times.
        var aged = FileSystem.GetFilePath(VGOCacheSystem.GetFileName(VGOCacheSystem.GetIdentifier("c")));
        File.SetLastWriteTimeUtc(aged, File.GetLastWriteTimeUtc(aged).AddHours(-12.1));

        StartAgainWithIds("a", "b", "c", "d");

        Assert.Equal(true, Server.Received("Get_Map_Data")[0].Arguments[1]);
        Assert.Equal(["b", "c"], FetchedIds());
        // The position tells where an object came from: the server answers single requests with
        // (50, 50), so "a" at (10, 10) was read from the cache and "b" was fetched.
        Assert.Equal(new GridPosition(10, 10), Map.FindVGO(new OUID("a"))!.Position);
        Assert.Equal(new GridPosition(50, 50), Map.FindVGO(new OUID("b"))!.Position);
    }

    [Fact]
    public void ACopyWithAnOldStampIsFetchedAgain()
    {
        // A record has a single closing brace, so the replacement adds one stamp to each: "R":0}
        // becomes "R":0,"H":"old"}.
        ServeMap(0, ThreeObjects.Replace("}", ""","H":"old"}"""));
        LoadOwnMap();

        // "H" gives the current stamp for each id. The cached "a" still matches with "old", but
        // "b" is now "new", so only "b" may be requested.
        Server.On(
            "Get_Map_Data",
            _ => ScriptedServer.Data("""{"T":0,"D":{"V":["a","b"]},"H":{"a":"old","b":"new"}}""")
        );
        Server.On("Get_VGO_Data", _ => ScriptedServer.Data(Record(Rock, "b", 50, 50)));
        LoadOwnMap();
        Assert.Equal(["b"], FetchedIds());
    }

    [Fact]
    public void AClearedCacheIsFetchedAgain()
    {
        Cache.ClearAllCachedData();
        ServeMap(0, ThreeObjects);
        LoadOwnMap();
        Host.Run(2.1);
        // This second clearing comes after 2.1 seconds of frames, when the records of the load
        // have had time to be written, so it has copies to remove.
        Cache.ClearAllCachedData();

        StartAgainWithIds("a", "b");
        Assert.Equal(["a", "b"], FetchedIds());
    }

    [Fact]
    public void AVisitLeavesNothingDoubledAndNothingOfTheOtherFarm()
    {
        // The friend's farm is loaded first and the own farm over it without a relaunch, so
        // anything the visit leaves behind would show up in the lists or the grid.
        ServeMap(1, Record(Shed, "theirs", 40, 40), Record(Rock, "their spare", 0, 0));
        var visited = false;
        Map.LoadMap("friend", onComplete: () => visited = true);
        Await(() => visited);
        Assert.Equal(States.Freeze, Controller.State);

        // Two records are bad in different ways: this one has a position that is no number, and
        // the other names definition 99, which the catalogue lacks. Both must be dropped without
        // taking the three good ones along.
        var unreadable = Record(Rock, "unreadable", 5, 5).Replace("5,5", "5,x");
        ServeMap(1, $"{ThreeObjects},{Record(99, "unknown", 5, 5)},{unreadable}", Record(Rock, "spare", 0, 0));
        LoadOwnMap();

        Assert.Equal(States.WatchSelf, Controller.State);
        Assert.Equal(["a", "b", "c"], IdsOf(Map.OnMapVGOs));
        Assert.Equal(["spare"], IdsOf(Map.OnCollectionVGOs));
        // The whole scene is searched here, because an object left half built would not have to
        // appear in the lists of the map.
        Assert.DoesNotContain(Scene.FindComponents<VGO>(), vgo => vgo.ObjectID == new OUID("unreadable"));
        // The friend's shed stood at (40, 40), so its cells must have been given back, while (10,
        // 10) is held by the own shed "a".
        Assert.True(IsFree(40, 40));
        Assert.False(IsFree(10, 10));
    }

    [Fact]
    public void ANewLoadCancelsTheJobsOfAnOlderOne()
    {
        var completed = new List<string>();
        // No frame runs between the two calls, so the first load still has its jobs waiting when
        // the second begins. Its callback must not run later either.
        Map.LoadMapFromData(MapOf(ThreeObjects), onComplete: () => completed.Add("old"));
        Map.LoadMapFromData(MapOf(Record(Rock, "new", 5, 5)), onComplete: () => completed.Add("new"));
        Settle();

        Assert.Equal(["new"], completed);
        Assert.Equal(["new"], IdsOf(Map.OnMapVGOs));
    }

    [Fact]
    public void AnObjectThatFailsToBuildIsReportedAndTheRestOfTheFarmStillLoads()
    {
        // An exception from a listener counts as a failure to build: the shed "a" is left off the
        // map, and the rocks after it still load.
        EventManager.AddListener<VGO>(
            Logic.VGOSystem.Events.VGO_ADDED,
            vgo =>
            {
                if (vgo.Identifier.ID == Shed)
                    throw new InvalidOperationException("A broken shed");
            }
        );
        ServeMap(1, ThreeObjects);
        LoadOwnMap();

        Assert.Equal(["b", "c"], IdsOf(Map.OnMapVGOs));
        ExpectError("A broken shed");
    }

    [Fact]
    public void TheListsFollowStoringAndDestroying()
    {
        ServeMap(1, ThreeObjects);
        LoadOwnMap();

        // Storing hides the node and takes the object out of the list for its definition, which
        // leaves "c" as the one rock found on the map.
        Map.AddFromMapToCollection("b");
        Assert.False(Map.FindCollectionVGO(Rock)!.Node.ActiveSelf);
        Assert.Equal(["c"], IdsOf(Map.FindVGOs(Rock)!));

        Map.AddFromCollectionToMap("b");
        VGOManager.Instance.Destroy(Map.FindVGO(new OUID("c"))!);
        Assert.Equal(["b"], IdsOf(Map.FindVGOs(Rock)!));
        Assert.Empty(Map.OnCollectionVGOs);
        // An identifier without objects gives null here and not an empty array, so callers have to
        // check for it.
        Assert.Null(Map.FindVGOs(VGOIdentifier.Invalid));

        // A temporary object is listed with the others on the map but does not occupy the grid, so
        // its cells stay free.
        Map.AddVGO(Map.LoadVGO(Serialization.DeserializeData(Record(Shed, "ghost", 60, 60))!)!, isTemporary: true);
        Assert.Equal(["a", "b", "ghost"], IdsOf(Map.OnMapVGOs));
        Assert.True(IsFree(60, 60));
    }

    [Fact]
    public void AFailedAnswerIsAskedForAgain()
    {
        Open();
        // Both counters are read before they go up, so only the first answer of each kind fails: a
        // map without "V", then an object with an error status. The load can complete only if both
        // are asked for again.
        var (maps, objects) = (0, 0);
        Server.On(
            "Get_Map_Data",
            _ => ScriptedServer.Data(maps++ == 0 ? """{"T":0,"D":{}}""" : """{"T":0,"D":{"V":["a"]}}""")
        );
        Server.On(
            "Get_VGO_Data",
            _ => objects++ == 0 ? [GetDataStatus.NotAvaialable] : ScriptedServer.Data(Record(Shed, "a", 9, 9))
        );

        LoadOwnMap();
        Assert.Equal(["a"], IdsOf(Map.OnMapVGOs));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMapThatNeverComesIsReportedWithAWayOut(bool isSilent)
    {
        // Null stands for a server that stays silent, which must call onTimeout once. A refusal is
        // an answer, so it leads to the same window without a timeout.
        Server.On("Get_Map_Data", _ => isSilent ? null : [GetDataStatus.NotAvaialable]);
        var timeouts = 0;
        Map.LoadUserMap(onTimeout: () => timeouts++);

        Await(() =>
        {
            Host.Run(0.5);
            return Scene.FindComponent<UI.MapLoadFailedWindow>() is not null;
        });
        Assert.Equal(isSilent ? 1 : 0, timeouts);
    }

    [Fact]
    public void AMapThatIsMostlyMissingFromTheCacheIsAskedForWhole()
    {
        Open();
        var ids = Enumerable.Range(0, 100).ToArray();
        var (asIds, asRecords) = (
            string.Join(',', ids.Select(id => $"\"{id}\"")),
            string.Join(',', ids.Select(id => Record(Rock, $"{id}", id, 9)))
        );
        // The loader first asks with true and gets 100 ids, none of them cached. It must then ask
        // for the whole map with records, not send 100 single requests, which FetchedIds would
        // show.
        Server.On(
            "Get_Map_Data",
            request =>
                ScriptedServer.Data(
                    $$$"""{"T":0,"D":{"V":[{{{(request.Arguments[1] is true ? asIds : asRecords)}}}]}}"""
                )
        );
        LoadOwnMap();

        Assert.Equal(100, Map.OnMap.Count);
        Assert.Empty(FetchedIds());
    }

    [Fact]
    public void StartingTheGameFetchesThePendingOperationsOnce()
    {
        ServeMap(1, "");
        Server.On("Get_Operation", _ => ScriptedServer.Data("{}"));
        var isStarted = false;
        Controller.StartGame(() => isStarted = true);
        Await(() => isStarted);
        AwaitRequests(1, "Get_Operation");
        // The extra half second gives a second, unwanted request time to appear before they are
        // counted.
        Host.Run(0.5);
        AwaitAnswers();

        Assert.Single(Server.Received("Get_Operation"));
    }

    private static ISerializeObject MapOf(string records) =>
        Serialization.DeserializeData($$"""{"V":[{{records}}]}""")!;

    private static IEnumerable<string> IdsOf(VGO[] objects) => objects.Select(vgo => vgo.ObjectID.ToString());

    private static bool IsFree(uint x, uint y) =>
        Grid.Instance.IsAreaFree(new GridPosition(x, y), new GridBound(1, 1, 0));

    private IEnumerable<string> FetchedIds() =>
        Server.Received("Get_VGO_Data").Select(request => $"{request.Arguments[1]}");

    /// <summary>
    /// The relaunch takes the world with it, so it is created again and the server is given new
    /// answers before loading. Every fetched object comes back as a rock at (50, 50), a place no
    /// cached record has.
    /// </summary>
    private void StartAgainWithIds(params string[] ids)
    {
        KillAndRelaunch();
        CreateWorld();
        ServeMap(0, string.Join(',', ids.Select(id => $"\"{id}\"")));
        Server.On("Get_VGO_Data", request => ScriptedServer.Data(Record(Rock, $"{request.Arguments[1]}", 50, 50)));
        LoadOwnMap();
    }
}
