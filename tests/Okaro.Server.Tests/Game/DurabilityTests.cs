/*
 * Checks that what the server has answered survives kills, full disks and restarts, and that a
 * damaged, foreign or missing database stops the start with a clear message. The kill tests
 * prepare players on the test's own service, stop it, and then alternate between a DoomedServer on
 * the same folder, killed while clients are sending, and a fresh GameService that reads what is
 * left. Only one server may hold the folder at a time, so each must be closed before the next
 * opens. Requests carry numbers, and one left unanswered is sent again under its old number, so
 * that it counts once. The remaining tests harm the file or limit SQLite while the server is
 * stopped or running, and look at how it reacts.
 */
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Okaro.Logic.CoreLogic;

namespace Okaro.Server.Tests;

public class DurabilityTests : ServerTest
{
    /// <summary>
    /// The gems each donor starts with. What is missing from them later is what was given.
    /// </summary>
    private const uint Fortune = 1_000_000;

    private string DatabaseFile => Path.Combine(Folder, GameService.DatabaseName);

    [Fact]
    public async Task AKilledServerKeepsEveryAnsweredRequestAndNoHalfOfAny()
    {
        // The seed fixes the goals, but not the exact moment of a kill, which also depends on how
        // the threads run.
        var random = new Random(3);
        Donor[] donors = [.. Enumerable.Range(0, 4).Select(index => new Donor(Service, $"device {index}"))];
        Stop();
        for (var kill = 0; kill < 5; kill++)
        {
            var server = new DoomedServer(Folder);
            var goal = random.Next(1, 40);
            var work = donors.Select(donor => donor.GiveUntilCut(server.Port, goal)).ToArray();
            // Waiting for the end as well keeps a donor that fails before its goal from blocking
            // the test for ever.
            await Task.WhenAll(work.Select(run => Task.WhenAny(run.Progress, run.End)));
            server.Dispose();
            // Awaiting the ends brings out any failed assertion of the donors and makes sure that
            // their counts no longer change before they are compared.
            await Task.WhenAll(work.Select(run => run.End));

            // Disposed at the end of each round, which frees the folder for the next doomed
            // server.
            using var service = new GameService(Fixture, Folder);
            foreach (var donor in donors)
                donor.CheckAgainst(service);
        }
    }

    /// <summary>
    /// The script is played once against a server that runs on, which gives what each answer should leave behind;
    /// then again by other players against one killed at random moments. After each kill the database holds exactly
    /// what the answered requests made, and at most the one unanswered request besides, whole.
    /// </summary>
    [Fact]
    public async Task AKilledServerKeepsEveryAnsweredTradeGiftAndDonationOnce()
    {
        var kills = Rounds(6);
        var random = new Random(7);
        // An hour into a season's giving, where the killed servers' clocks start too.
        var season = Content.League.Period;
        // Moves to the start of the next period and an hour beyond. With a period of 100,000 and a
        // clock at 250,000 the step is 50,000 + 3,600, which ends at 303,600.
        Clock.Advance(season - Clock.Now % season + 3600);
        // Both villages must be set up before the stop below, while the service still runs. They
        // have the same length, so that step for step one can be held against the other.
        var (rehearsed, played) = (new Village(this, 1, 5 * kills), new Village(this, 2, 5 * kills));
        // Entry 0 is the state before any request, so entry n is the state after n answers, and
        // the answer to step s stands at s + 1.
        List<(double Code, string Tally)> expected = [(0, rehearsed.Tally(Service))];
        await rehearsed
            .PlayUntilCut(Host.Port, rehearsed.Length, (_, code) => expected.Add((code, rehearsed.Tally(Service))))
            .End;
        // Each different request must be approved at least once in the rehearsal. Otherwise the
        // script could pass while testing nothing but refusals of it.
        var approved = rehearsed.Requests.Where((_, step) => expected[step + 1].Code == 0).ToHashSet();
        Assert.Equal(rehearsed.Requests.ToHashSet(), approved);
        Stop();

        for (var kill = 0; kill < kills && played.Done < played.Length; kill++)
        {
            var server = new DoomedServer(Folder, Clock.GetUtcNow());
            var run = played.PlayUntilCut(
                server.Port,
                random.Next(1, 25),
                (step, code) => Assert.Equal(expected[step + 1].Code, code)
            );
            await Task.WhenAny(run.Progress, run.End);
            server.Dispose();
            await run.End;

            using var service = new GameService(Fixture, Folder);
            var tally = played.Tally(service);
            var done = played.Done;
            // After 7 answers the tally may be entry 7, or entry 8 if the next request was stored
            // but its answer was lost. After the last step there is no further entry, and only the
            // exact one will do.
            Assert.True(
                tally == expected[done].Tally || done + 1 < expected.Count && tally == expected[done + 1].Tally,
                $"After {done} answers: {tally}; expected {expected[done].Tally}"
            );
        }
    }

    /// <summary>A few rounds; MEADOWHOLD_ROUNDS asks for more.</summary>
    private static int Rounds(int few) =>
        int.TryParse(Environment.GetEnvironmentVariable("MEADOWHOLD_ROUNDS"), out var rounds) ? rounds : few;

    [Fact]
    public void AChangeThatAFullDiskCannotTakeIsLeftToBeSentAgainAndThenCountsOnce()
    {
        var farmer = Join();
        // SQLite does not lower the limit below the file's present size, so this forbids growth,
        // and gifts go on until the pages in use are full.
        LimitPages(1);
        var approved = 0;
        // A dropped line gives null, which does not match the pattern and ends the loop. The bound
        // of 10,000 ends it if the limit should have no effect.
        while (Give(farmer) is [0d] && approved < 10_000)
            approved++;

        farmer.Reconnect();
        Assert.Null(Give(farmer));
        Assert.Contains("disk is full", Assert.Single(Errors));
        Errors.Clear();

        LimitPages(1_000_000);
        farmer.Reconnect();
        // The two gifts that got no answer are sent again under their own numbers, the older one
        // first.
        foreach (var unanswered in new[] { 3, 1 })
            Assert.Equal(
                [0d],
                farmer.Peer.CallNumbered(farmer.Peer.RunningNumber - unanswered, "Send_Coins_Changes", farmer.Id, 1)
            );
        Restart();
        // 200 coins to begin with, one for each approved gift and two for the gifts sent again.
        // The restart before it makes this the stored sum, not one held in memory.
        Assert.Equal(202 + approved, (int)farmer.State.Coins);
    }

    [Theory]
    [InlineData("garbled header", "is damaged")]
    [InlineData("garbled table", "is damaged")]
    [InlineData("UPDATE records SET json = substr(json, 2) WHERE key = 'holdings'", "is damaged")]
    [InlineData("truncated", "is damaged")]
    [InlineData("PRAGMA user_version = 99", "newer MeadowHold")]
    [InlineData("PRAGMA application_id = 1", "not a MeadowHold database")]
    public void AnUnusableDatabaseIsNamedAndLeftUntouched(string harm, string complaint)
    {
        Join();
        Stop();
        Harm(harm);
        // Taken after the harm, so that the comparison shows whether the refused start wrote
        // anything.
        var before = File.ReadAllBytes(DatabaseFile);

        var message = Assert.Throws<StoreException>(() => Start()).Message;

        Assert.Contains(complaint, message);
        Assert.Contains(DatabaseFile, message);
        Assert.Equal(before, File.ReadAllBytes(DatabaseFile));
    }

    /// <summary>
    /// Reading the whole file for damage takes seconds in a large world, so a start spares it where the file is as the
    /// last clean close left it; a change from outside, or a log left beside it as by a kill, has it read again.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void OnlyAFileAsTheLastCleanCloseLeftItIsSparedTheSearchForDamage(bool keepsItsTime, bool hasALog)
    {
        Join();
        Stop();
        var closed = File.GetLastWriteTimeUtc(DatabaseFile);
        // Swaps one character for another, so the record keeps its length but is no longer valid
        // JSON.
        Harm("UPDATE records SET json = 'x' || substr(json, 2) WHERE key = 'holdings'");
        if (keepsItsTime)
            File.SetLastWriteTimeUtc(DatabaseFile, closed);
        if (hasALog)
            File.WriteAllBytes(DatabaseFile + "-wal", []);

        // The file is damaged in all three cases. That the start succeeds here shows that the
        // search was left out, and the complaint in the others shows that it was made.
        if (keepsItsTime && !hasALog)
            Start();
        else
            Assert.Contains("is damaged", Assert.Throws<StoreException>(() => Start()).Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADatabaseThatWentMissingIsNotTakenForANewFolder(bool isDeleted)
    {
        Join().Do("Send_Coins_Changes", 1);
        Stop();
        // The files SQLite keeps beside the database go too, while the rest of the folder stays as
        // the server left it.
        foreach (var file in Directory.GetFiles(Folder, GameService.DatabaseName + "-*").Append(DatabaseFile))
            File.Delete(file);
        if (!isDeleted)
            File.WriteAllBytes(DatabaseFile, []);

        var message = Assert.Throws<StoreException>(() => Start()).Message;

        Assert.Contains($"The database {DatabaseFile} is missing or empty", message);
        Assert.DoesNotContain('\n', message);
        // The refused start must not have created or filled the file: it is still absent, or still
        // 0 bytes long.
        Assert.Equal(
            isDeleted ? null : 0L,
            File.Exists(DatabaseFile) ? new FileInfo(DatabaseFile).Length : (long?)null
        );
    }

    [Fact]
    public void ADatabaseWhoseCreationWasCutShortIsBegunAgain()
    {
        Stop();
        var unfinished = Path.Combine(Folder, "unfinished");
        using (var database = new Storage.Database(unfinished, SqliteOpenMode.ReadWriteCreate))
        {
            // More than the cache holds, so that the file is written before the commit.
            database.Execute("PRAGMA cache_size = 1; BEGIN; CREATE TABLE filler AS SELECT zeroblob(100000)");
            // Copied while the transaction is open. Closing the database would roll it back and
            // take the journal away, and with them the state that a kill during creation leaves.
            File.Copy(unfinished, DatabaseFile, overwrite: true);
            File.Copy(unfinished + "-journal", DatabaseFile + "-journal");
        }

        Start();
        Join().Do("Send_Coins_Changes", 1);
    }

    [Fact]
    public void ALoginThatCannotBeStoredIsNotTakenForABan()
    {
        using var peer = WirePeer.Connect(Host.Port);
        var store = Service.World.Store;
        // Makes SQLite refuse writes on the server's own connection, so the new device cannot be
        // registered.
        store.Run(() => store.Database.Execute("PRAGMA query_only = 1"));

        object[] login = ["new device", 0, 6, 524338u, 0, 0, 0u];
        // The line must be dropped without an answer, since an answer of refusal could be read as
        // a ban.
        Assert.Throws<EndOfStreamException>(() => peer.Call("Authenticate_User", login));
        Assert.True(Errors.TryDequeue(out _));
    }

    [Fact]
    public void ASecondServerIsKeptOutOfTheFolder()
    {
        Restart();
        Assert.Contains("in use", Assert.Throws<StoreException>(() => new GameService(Fixture, Folder)).Message);
        // The first server still works after the second was turned away. Taking 21 gems from a
        // player who has 20 is refused in the ordinary way.
        Join().Fail(ErrorCodes.SendGemChangesFailed, "Send_Gems_Changes", -21);
    }

    /// <summary>A gift of one coin; null when the line was dropped.</summary>
    private static object?[]? Give(Farmer farmer)
    {
        try
        {
            return farmer.Peer.Call("Send_Coins_Changes", farmer.Id, 1);
        }
        catch (EndOfStreamException)
        {
            return null;
        }
    }

    /// <summary>
    /// The limit belongs to a connection, not to the file, so it has to be set through the store's
    /// own and is gone after a restart.
    /// </summary>
    private void LimitPages(int pages) =>
        Service.World.Store.Run(() => Service.World.Store.Database.Integer($"PRAGMA max_page_count = {pages}"));

    /// <summary>
    /// A capital first letter marks SQL to run; the other names change the bytes directly. The
    /// server must be stopped. The garbling overwrites bytes 0 to 4,095 or 4,096 to 8,191, so the
    /// file must have at least two pages, and truncating keeps the first half.
    /// </summary>
    private void Harm(string harm)
    {
        const int PageSize = 4096;
        if (char.IsUpper(harm[0]))
        {
            using var database = new Storage.Database(DatabaseFile, SqliteOpenMode.ReadWrite);
            database.Execute(harm);
            return;
        }
        var bytes = File.ReadAllBytes(DatabaseFile);
        if (harm != "truncated")
            bytes.AsSpan(harm == "garbled header" ? 0 : PageSize, PageSize).Fill(0x5A);
        File.WriteAllBytes(DatabaseFile, harm == "truncated" ? bytes[..(bytes.Length / 2)] : bytes);
    }

    /// <summary>Gives gems to charity one by one. Each gift writes the purse, the profile and the stored answer.</summary>
    private sealed class Donor
    {
        private readonly string device;
        private readonly string id;
        /// <summary>
        /// Requests known to be answered, over all kills. The next request is numbered one higher.
        /// </summary>
        private int answered;

        public Donor(GameService service, string device)
        {
            (this.device, id) = (device, service.Register(device));
            service.Arrange(id, player => player.Gems(Fortune));
        }

        /// <summary>Begins with the request that the last kill left unanswered, as a client does.</summary>
        public (Task Progress, Task End) GiveUntilCut(int port, int gifts)
        {
            // Keeps the waiting test from continuing on the donor's own thread inside SetResult,
            // which would hold up the gifts.
            var progress = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            var goal = answered + gifts;
            // The calls block until they are answered, so each donor gets a thread of its own.
            return (progress.Task, Task.Factory.StartNew(Give, TaskCreationOptions.LongRunning));

            void Give()
            {
                using var peer = WirePeer.Connect(port);
                Farmer.LogIn(peer, device);
                try
                {
                    while (true)
                    {
                        // After a kill this repeats the number that got no answer. If the gift had
                        // been stored, the stored answer comes back and nothing is paid twice.
                        Assert.Equal([0d], peer.CallNumbered(answered + 1, "Add_Charity", id, 1));
                        if (++answered == goal)
                            progress.SetResult();
                    }
                }
                catch (Exception cut) when (cut is IOException or SocketException && answered >= goal) { }
            }
        }

        /// <summary>
        /// With 12 gifts answered, 12 or 13 gems may be gone, the 13th being a gift whose answer
        /// was cut off. The charity total must agree with the purse, or half of a request was
        /// stored.
        /// </summary>
        public void CheckAgainst(GameService service)
        {
            var paid = Fortune - service.Inspect(id).Gems;
            Assert.InRange(paid, answered, answered + 1L);
            Assert.Equal(paid, service.World.Store.Run(() => service.World.Accounts.Find(id)!.Profile.CharityGiven));
        }
    }
}
