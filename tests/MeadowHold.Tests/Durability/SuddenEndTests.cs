using System.Diagnostics;
using System.Globalization;
using MeadowHold.Tests.Desktop;
using Okaro.Engine;
using Okaro.Server;
using Okaro.Server.Content;
using Okaro.Testing;
using Okaro.Utilities;

namespace MeadowHold.Tests.Durability;

/// <summary>The real process in its real window, ended while it starts, loads or plays. Wherever the end falls, the same must hold.</summary>
/// <remarks>
/// The environment variable MEADOWHOLD_ROUNDS asks for more than the one round. The farmer trades, gives in its clan
/// and to the league's season as well; after each end the server's tables must hold each of those that it approved.
/// </remarks>
public sealed class SuddenEndTests(ITestOutputHelper output) : IDisposable
{
    private const int LongestStartMilliseconds = 1500;
    private const int LoadingFrames = 60;
    private const int PlayedFrames = 50;
    private const int FrameMilliseconds = 33;

    private static readonly GameContent Content = GameContent.Load(ContentFolder.Root);
    private readonly string profile = Directory.CreateTempSubdirectory("meadowhold").FullName;
    private readonly Ledger ledger = new(Content.Catalogue["Wheat"].Construction!.Yield);
    private FarmersCircle? circle;

    /// <summary>What earlier runs' dealings left in the tables before the circle took it away.</summary>
    private FarmersCircle.Tally taken;

    private enum Stage
    {
        Starting,
        Loading,
        Playing,
    }

    /// <summary>"100" for rounds 1 to 100, or "41-60" for a share of them.</summary>
    public static TheoryData<int> Rounds =>
        [
            .. (Environment.GetEnvironmentVariable("MEADOWHOLD_ROUNDS") ?? "1") is var rounds && rounds.Contains('-')
                ? Span(rounds)
                : Enumerable.Range(1, int.Parse(rounds, CultureInfo.InvariantCulture)),
        ];

    private static IEnumerable<int> Span(string text)
    {
        var ends = Array.ConvertAll(text.Split('-'), end => int.Parse(end, CultureInfo.InvariantCulture));
        return Enumerable.Range(ends[0], ends[1] - ends[0] + 1);
    }

    public void Dispose() => Directory.Delete(profile, recursive: true);

    [Theory]
    [MemberData(nameof(Rounds))]
    public void WhatWasAnsweredOrCachedOutlivesKillsAndAllOutlivesAClosedWindow(int seed)
    {
        var random = new Random(seed);
        Kill(Stage.Starting, random);
        SettleFarmer();

        Close(random.GetItems([Stage.Starting, Stage.Loading], 1)[0], random);
        Kill(Stage.Playing, random);
        Kill(Stage.Loading, random);
        Kill(Stage.Playing, random);
        Close(Stage.Playing, random);

        using var last = Start();
        ReadUntil(last, "farm", []);
        last.CloseWindow();
        last.AwaitExit();
        using (var server = OpenServer())
            ledger.Balance(taken + circle!.Count(server), isFinal: true);
        output.WriteLine($"{ledger.Gifts} gifts and {ledger.Harvests} harvests; {ledger.Made}");
    }

    /// <summary>At the last level no reward blurs the count of coins and wheat.</summary>
    private void SettleFarmer()
    {
        using var device = new HeadlessHost(profile);
        using var server = new GameService(Content, Path.Combine(profile, "server"));
        server.Arrange(
            server.Register(SystemInfo.UniqueDeviceIdentifier.ToString()),
            player =>
            {
                Game.SkipTutorial(player);
                player.Level((uint)Content.Levels.MaxLevel).Coins(0).Gems(1000);
                player.BarnStep(Content.Catalogue["Barn"].Storage!.Capacity.Count - 1);
                foreach (var good in Content.League.Goods)
                    player.Item(Content.Catalogue.At(good.Item, 1)!.Name, 200);
                player.Item("Wheat", 0).Item("Flour", 200).Item(FarmersCircle.Asked, 200);
                player.Item(FarmersCircle.Offered, 0);
            }
        );
        circle = FarmersCircle.Settle(server, server.PlayerIds.Single());
    }

    private GameService OpenServer() => new(Content, Path.Combine(profile, "server"));

    /// <summary>After each run the server's tables hold what was approved, and the circle makes room for more.</summary>
    private void BalanceDealings()
    {
        // The first run, before the farm was settled, has nobody to deal with.
        if (circle is null)
            return;
        using var server = OpenServer();
        ledger.Balance(taken + circle!.Count(server), isFinal: false);
        taken += circle.Renew(server);
    }

    private void Kill(Stage stage, Random random)
    {
        Run(stage, random, game => game.Kill());
        ledger.OweCachedRequests(profile);
        BalanceDealings();
    }

    private void Close(Stage stage, Random random)
    {
        var closing = new Stopwatch();
        var (code, lines) = Run(
            stage,
            random,
            game =>
            {
                game.CloseWindow();
                closing.Start();
            }
        );
        output.WriteLine($"Closed in {closing.ElapsedMilliseconds} ms while {stage}");
        Assert.Equal(0, code);
        ledger.Owe(lines);
        BalanceDealings();
    }

    private (int Code, List<string> Lines) Run(Stage stage, Random random, Action<GameProcess> end)
    {
        List<string> lines = [];
        using var game = Start();
        if (stage == Stage.Playing)
            ReadUntil(game, "farm", lines);
        var frames =
            stage == Stage.Starting ? 0 : 1 + random.Next(stage == Stage.Loading ? LoadingFrames : PlayedFrames);
        for (var frame = 0; frame < frames; frame++)
            ReadUntil(game, "frame", lines);
        Thread.Sleep(random.Next(stage == Stage.Starting ? LongestStartMilliseconds : FrameMilliseconds));

        end(game);
        while (game.ReadLine() is { } line)
            Note(line, lines);
        var (code, errors) = game.AwaitExit();
        Assert.DoesNotContain(errors, error => error.StartsWith("Error", StringComparison.Ordinal));
        return (code, lines);
    }

    private GameProcess Start() =>
        new(
            ["--profile", profile, "--size", "320x180"],
            readsOutput: true,
            isPlayed: true,
            environment: new() { [BusyFarmer.SellerVariable] = circle?.Seller }
        );

    private void ReadUntil(GameProcess game, string word, List<string> lines)
    {
        const int MostLines = 10_000;
        do
        {
            Assert.True(lines.Count < MostLines, $"The game never said '{word}'");
            Note(game.ReadLine() ?? throw new ScenarioException(string.Join('\n', game.AwaitExit().ErrorLines)), lines);
        } while (!lines[^1].StartsWith(word, StringComparison.Ordinal));
    }

    private void Note(string line, List<string> lines)
    {
        lines.Add(line);
        ledger.Read(line);
    }
}
