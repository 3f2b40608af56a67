using System.Diagnostics;
using MeadowHold.Tests.Desktop;
using Okaro.Engine;
using Okaro.Server;
using Okaro.Server.Content;
using Okaro.Testing;
using Okaro.Utilities;

namespace MeadowHold.Tests.Durability;

/// <summary>The real process in its real window, ended while it starts, loads or plays. Wherever the end falls, the same must hold.</summary>
/// <remarks>The environment variable MEADOWHOLD_ROUNDS asks for more than the one round.</remarks>
public sealed class SuddenEndTests(ITestOutputHelper output) : IDisposable
{
    private const int LongestStartMilliseconds = 1500;
    private const int LoadingFrames = 60;
    private const int PlayedFrames = 50;
    private const int FrameMilliseconds = 33;

    private static readonly GameContent Content = GameContent.Load(ContentFolder.Root);
    private readonly string profile = Directory.CreateTempSubdirectory("meadowhold").FullName;
    private readonly Ledger ledger = new(Content.Catalogue["Wheat"].Construction!.Yield);

    private enum Stage
    {
        Starting,
        Loading,
        Playing,
    }

    public static TheoryData<int> Rounds =>
        [
            .. Enumerable.Range(
                1,
                int.TryParse(Environment.GetEnvironmentVariable("MEADOWHOLD_ROUNDS"), out var rounds) ? rounds : 1
            ),
        ];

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
        output.WriteLine($"{ledger.Gifts} gifts and {ledger.Harvests} harvests");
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
                player.Level((uint)Content.Levels.MaxLevel).Coins(0).Gems(1000).Item("Wheat", 0);
                player.BarnStep(Content.Catalogue["Barn"].Storage!.Capacity.Count - 1);
            }
        );
        Assert.Single(server.PlayerIds);
    }

    private void Kill(Stage stage, Random random)
    {
        Run(stage, random, game => game.Kill());
        ledger.OweCachedRequests(profile);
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

    private GameProcess Start() => new(["--profile", profile, "--size", "320x180"], readsOutput: true, isPlayed: true);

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
