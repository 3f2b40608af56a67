using Okaro.Data.LogicRequestSystem;
using Okaro.Logic.CoreLogic;

namespace Okaro.Server.Tests;

/// <summary>Problem reports, sent as fast and as long as the wire lets them, take only their bounds of the disk.</summary>
public class ReportBoundTests : ServerTest
{
    private const long ServerBytes = 1 << 20;

    /// <summary>Three bytes of UTF-8 to a character: the costliest text for its length.</summary>
    private static readonly string Longest = Euros(TextBounds.Record);

    protected override long MaxReportBytes => ServerBytes;

    [Fact]
    public void OnePlayersReportsOfEveryKindTogetherKeepTheirNewestBytesOnly()
    {
        var (sender, other) = (Join(), Join("other"));
        other.Do("Send_Problem_Report", "the cow is stuck", "a log");
        for (var report = 0; report < 40; report++)
        {
            sender.Do("Send_Problem_Report", $"{report} {Longest}", "");
            sender.Do("Send_MisMatch_Data", 4, $"{report} {Euros(TextBounds.Report)}");
            sender.Peer.Call("Record_Progression", sender.Id, 1, $"{report} {Euros(TextBounds.Name)}");
        }

        var kept = BytesOf(sender);
        Assert.InRange(
            kept,
            Storage.ReportLog.MaxBytesPerPlayer - Storage.ReportLog.MaxBytes,
            Storage.ReportLog.MaxBytesPerPlayer
        );
        Assert.Contains("39 €", Dump());
        Assert.DoesNotContain("\n0 €", Dump());
        Assert.InRange(Largest(), 1, Storage.ReportLog.MaxBytes);
        Assert.Contains("the cow is stuck", Dump());
    }

    [Fact]
    public void TheServersReportsKeepTheirBoundAndTheOldestGoFirst()
    {
        var first = Join("first");
        first.Do("Send_Problem_Report", "the first words", "");
        for (var player = 0; player < 6; player++)
        {
            var sender = Join($"device {player}");
            for (var report = 0; report < 20; report++)
                sender.Do("Send_Problem_Report", Longest, "");
        }
        Restart();
        Join("last").Do("Send_Problem_Report", "the last words", "");

        var all = Service.World.Store.Run(() =>
            Service.World.Store.Database.Integer("SELECT sum(length(CAST(text AS BLOB))) FROM reports")!.Value
        );
        Assert.InRange(all, ServerBytes - Storage.ReportLog.MaxBytes, ServerBytes);
        Assert.Contains("the last words", Dump());
        Assert.DoesNotContain("the first words", Dump());
    }

    /// <summary>
    /// Reports that go by another way than the server's trimming, as when whoever runs it clears the table or takes a
    /// player's away, leave their room to new ones: a report answered as kept is kept.
    /// </summary>
    [Fact]
    public void ReportsTakenAwayByAnyOtherWayLeaveTheirRoomToNewOnes()
    {
        var senders = Enumerable.Range(0, 5).Select(player => Join($"device {player}")).ToList();
        senders.ForEach(sender => SendLongest(sender, 15));
        var gone = Service.World.Accounts.Find(senders[^1].Id)!.Number;
        Execute($"DELETE FROM reports WHERE player = {gone}");
        var left = Count();
        SendLongest(Join("newcomer"), 10);
        Assert.Equal(left + 10, Count()); // Nobody's reports went to make room for these.

        Execute("DELETE FROM reports");
        Restart();
        SendLongest(Join("late comer"), 3);
        Assert.Equal(3, Count());
    }

    /// <summary>
    /// A count that a hand left far too high while the server was stopped, as a restore of an older file does, or whose
    /// row it took away, is set again from the table at the start: a report answered as kept is kept with those before
    /// it, and the bound holds again.
    /// </summary>
    [Fact]
    public void ACountLeftWrongOrTakenAwayIsSetFromTheTableAtTheStart()
    {
        var sender = Join();
        sender.Do("Send_Problem_Report", "the first words", "");
        Execute("UPDATE world SET value = value + (1 << 40) WHERE key = 'report_bytes'");
        Restart();
        sender.Do("Send_Problem_Report", "the last words", "");
        Assert.Contains("the first words", Dump());
        Assert.Contains("the last words", Dump());

        Execute("DELETE FROM world WHERE key = 'report_bytes'");
        Restart();
        for (var player = 0; player < 6; player++)
            SendLongest(Join($"device {player}"), 20);
        Assert.InRange(Count("SELECT sum(bytes) FROM reports"), ServerBytes - Storage.ReportLog.MaxBytes, ServerBytes);
        Assert.DoesNotContain("the first words", Dump());
    }

    /// <summary>
    /// A count far over, on a thread of its own, so that a trimming that went on is a failure within a while rather than
    /// a store that never lets the test end. What there is goes, and the new report stays.
    /// </summary>
    [Fact]
    public void TheTrimmingGivesUpWithNothingLeftThoughTheCountIsFarOver()
    {
        var folder = Directory.CreateTempSubdirectory();
        var database = Storage.Schema.Open(Path.Combine(folder.FullName, "farms.db"));
        var log = new Storage.ReportLog(database, maxBytesInAll: 1);
        database.Execute("UPDATE world SET value = value + (1 << 40) WHERE key = 'report_bytes'");
        var reporter = new Players.Player(1, "reporter", null!, null!);

        var trimming = new Thread(() => log.Add(reporter, "problem", 0, "the only words")) { IsBackground = true };
        trimming.Start();

        Assert.True(trimming.Join(TimeSpan.FromSeconds(30)), "The trimming went on with nothing left to take.");
        Assert.Equal("the only words", database.Text("SELECT group_concat(text) FROM reports"));
        database.Dispose();
        folder.Delete(recursive: true);
    }

    private static void SendLongest(Farmer sender, int count)
    {
        for (var report = 0; report < count; report++)
            sender.Do("Send_Problem_Report", Longest, "");
    }

    private long Count() => Count("SELECT count(*) FROM reports");

    private void Execute(string sql) => Service.World.Store.Run(() => Service.World.Store.Database.Execute(sql));

    /// <summary>As many as a text of that bound holds beside a number.</summary>
    private static string Euros(int bound) => new('€', bound - 8);

    private long BytesOf(Farmer farmer) =>
        Count(
            "SELECT sum(length(CAST(text AS BLOB))) FROM reports WHERE player = $1",
            Service.World.Accounts.Find(farmer.Id)!.Number
        );

    private long Largest() => Count("SELECT max(length(CAST(text AS BLOB))) FROM reports");
}
