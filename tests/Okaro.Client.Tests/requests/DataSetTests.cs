/*
 * Tests how SubSystemUpdater combines a stored copy of a data set with the server's. Start
 * registers a system, requests updates, waits for the answers and then delivers; it returns the
 * identifiers offered to the server, where -1 stands for having no copy. Delivered contents
 * collect in loaded. The script set by Serve stays in force over KillAndRelaunch, while the list
 * of received requests begins anew.
 */
namespace Okaro.Client.Tests.Requests;

public class DataSetTests : RequestTest
{
    private const string Quests = nameof(LogicProxy.Get_Quests);
    private const string QuestsState = nameof(LogicProxy.Get_Quests_State);
    private const string One = """{"v":1}""";
    private const string Two = """{"v":2}""";

    private readonly List<string> loaded = [];

    private static SubSystemUpdater Updater => SubSystemUpdater.Instance;

    [Fact]
    public void ASecondStartOffersItsCopyAndAChangedSetReplacesIt()
    {
        Serve(11, One);
        Assert.Equal([-1], Start());
        Assert.Equal([One], loaded);

        KillAndRelaunch();
        Assert.Equal([11], Start());
        Assert.Equal([One], loaded);

        KillAndRelaunch();
        Serve(12, Two);
        Assert.Equal([11], Start());
        Assert.All(loaded, content => Assert.Equal(Two, content));

        KillAndRelaunch();
        // Offering 12 shows that the replacement was also stored, not just delivered.
        Assert.Equal([12], Start());
        Assert.Equal([Two], loaded);
    }

    [Fact]
    public void AFirstStartOffersTheCopyThatShippedWithTheGame()
    {
        var seed = new RecipeSource();
        seed.Add($"Texts/{SubSystemDataManager.DataFileName}", () => """{"Quests":{"I":7,"C":{"v":1}}}""");
        Resources.AddSource(seed);
        // The server has other content under the same identifier 7. It answers that there is no
        // update, so loading One proves that the content came from the shipped file.
        Serve(7, Two);
        try
        {
            Assert.Equal([7], Start());
            Assert.Equal([One], loaded);
        }
        finally
        {
            // The source list is shared, so a source left behind would reach other tests.
            Resources.RemoveSource(seed);
        }
    }

    /// <summary>
    /// Damage to "Data" loses the identifier, so the one request offers -1. Damage to "Quests"
    /// leaves the identifier readable: 11 is offered first and brings no content, and once the
    /// stored copy proves unusable a second request with -1 fetches it all.
    /// </summary>
    [Theory]
    [InlineData("Data", "bytes", new[] { -1 })]
    [InlineData("Data", """{"Quests":""", new[] { -1 })]
    [InlineData("Data", """{"Quests":"x"}""", new[] { -1 })]
    [InlineData("Quests", "bytes", new[] { 11, -1 })]
    [InlineData("Quests", """{"v":""", new[] { 11, -1 })]
    [InlineData("Quests", "", new[] { 11, -1 })]
    public void ADamagedFileCountsAsNoCopy(string file, string damage, int[] offered)
    {
        Serve(11, One);
        Start();
        KillAndRelaunch();
        var path = SubSystemDataManager.GetVersionFileName(file);
        // Writes the bytes straight to disk, without going through FileSystem.Write.
        if (damage == "bytes")
            File.WriteAllBytes(FileSystem.GetFilePath(path), [1, 2, 3, 4, 5]);
        else
            FileSystem.Write(path, damage);

        Assert.Equal(offered, Start());
        Assert.Equal([One], loaded);
        // The cache has to be whole again afterwards, not only the delivery.
        Assert.Equal(
            (11, One),
            (SubSystemDataManager.Quests.CachedIdentifier, SubSystemDataManager.Quests.CachedContent)
        );
    }

    [Fact]
    public void ACachedCopyDoesNotWaitForTheServerWhoseNewerCopyIsDeliveredWhenItComes()
    {
        SubSystemDataManager.Quests.SetContent(11, One);
        Serve(12, Two);
        Servers.Stop();
        Updater.Register(QuestSystem(UpdatingStages.Loading));
        Updater.UpdateAllData(UpdatingStages.Loading);
        // No answer can come while the servers are stopped, so this waits for the progress to be
        // full instead of using AwaitAnswers.
        Await(() => Updater.TotalDataUpdatedsPercent == 1);
        Updater.LoadAllData(UpdatingStages.Loading);
        Assert.Equal([One], loaded);

        Servers.Start();
        AwaitAnswers();

        Assert.Equal([One, Two], loaded);
    }

    [Fact]
    public void TheServersCopyWinsOverACachedOneThatIsParsedAfterIt()
    {
        // Half a million numbers make the parse slow enough for the server's answer to overtake
        // it.
        SubSystemDataManager.Quests.SetContent(
            11,
            """{"old":[""" + string.Join(',', Enumerable.Range(0, 500_000)) + "]}"
        );
        // Answers within the send itself, in the order status, identifier, content.
        ResultCollector.RequestSent += (_, answer) => (answer.Handled, answer.Response) = (true, [1, 12, Two]);

        Updater.Register(QuestSystem(UpdatingStages.Loading));
        Updater.UpdateAllData(UpdatingStages.Loading);

        // Frames run on without waiting for the workers, so the long parse ends last.
        StepUntil(() => ResultCollectorManager.IsIdle);
        Updater.LoadAllData(UpdatingStages.Loading);

        Assert.NotEmpty(loaded);
        // The older copy must be dropped when its parse finally ends.
        Assert.All(loaded, content => Assert.Equal(Two, content));
    }

    [Fact]
    public void PrerequisitesAreDeliveredFirstAndOnlyOnce()
    {
        Serve(11, One);
        Server.On(nameof(LogicProxy.Get_LevelUp), _ => [1, 1, Two]);
        var quests = QuestSystem(UpdatingStages.Loading);
        // The dependent system is registered before its prerequisite, so the order of delivery
        // cannot come from the order of registration.
        Updater.Register(
            new SubSystem(
                () => [new(SubSystemDataManager.LevelUp, UpdatingStages.Loading, LogicProxy.Get_LevelUp, Load, Load)],
                Prerequisite: quests
            )
        );

        // The same object is now registered in its own right too, which gives it two ways to be
        // delivered.
        Start(quests);

        Assert.Equal([One, Two], loaded);
    }

    [Fact]
    public void AfterARestartTheGameStartLoadsEachLateSetAndStateOnce()
    {
        Serve(11, One);
        Server.On(QuestsState, _ => [0, Two, 9]);
        var states = new List<long>();
        SubSystem LateSystem() =>
            QuestSystem(UpdatingStages.PostLoading) with
            {
                StateRequests =
                [
                    new(
                        SubSystemDataManager.QuestsState,
                        UpdatingStages.PostLoading,
                        LogicProxy.Get_Quests_State,
                        Player,
                        null,
                        (_, version) => states.Add(version)
                    ),
                ],
            };
        Updater.Register(LateSystem());
        // Imitates a restart within one process. Both systems write to the same lists, so a first
        // registration that survived would show up as double entries.
        PermanentObjects.Clear();
        EventManager.Cleanup();
        Updater.Register(LateSystem());

        EventManager.BroadcastAll(Logic.GameManager.Events.GAME_STARTED);
        Await(() => states.Count > 0);
        // Waits on after the first state, so that a repeated load would have time to appear.
        AwaitAnswers();

        // One request for the data and one for the state.
        Assert.Equal(2, Server.Received(Quests, QuestsState).Length);
        Assert.Equal([One], loaded);
        Assert.Equal([9], states);
    }

    /// <summary>
    /// Offering the identifier that is served brings a bare status; any other, including -1, brings
    /// the full copy.
    /// </summary>
    private void Serve(int identifier, string content) =>
        Server.On(
            Quests,
            request =>
                (int)request.Arguments[1] == identifier
                    ? [VersionedDataStatus.NoUpdate]
                    : [VersionedDataStatus.UpdateAvailable, identifier, content]
        );

    private void Load(ISerializeObject data) => loaded.Add(data.Content);

    private SubSystem QuestSystem(UpdatingStages stage) =>
        new(() => [new(SubSystemDataManager.Quests, stage, LogicProxy.Get_Quests, Load, Load)]);

    /// <summary>Runs the loading stage, and gives the identifiers that were offered to the server.</summary>
    private int[] Start(SubSystem? quests = null)
    {
        loaded.Clear();
        Updater.Register(quests ?? QuestSystem(UpdatingStages.Loading));
        Updater.UpdateAllData(UpdatingStages.Loading);
        AwaitAnswers();
        // Delivery must not begin until every update is settled.
        Assert.Equal(1, Updater.TotalDataUpdatedsPercent);
        Updater.LoadAllData(UpdatingStages.Loading);
        return [.. Server.Received(Quests).Select(request => (int)request.Arguments[1])];
    }

    private sealed record SubSystem(Func<DataRequestsInfo[]> Describe, IUpdatableSubSystem? Prerequisite = null)
        : IUpdatableSubSystem
    {
        public IReadOnlyList<IUpdatableSubSystem>? LoadDataPrerequisites =>
            Prerequisite is null ? null : [Prerequisite];
        public IReadOnlyList<DataRequestsInfo>? DataRequests => Describe();
        public IReadOnlyList<StateRequestsInfo>? StateRequests { get; init; }
        /// <summary>
        /// Neither flag ever turns true, so a single delivery cannot be due to the system reporting
        /// itself as loaded.
        /// </summary>
        public bool DataLoaded => false;
        public bool StateLoaded => false;
    }
}
