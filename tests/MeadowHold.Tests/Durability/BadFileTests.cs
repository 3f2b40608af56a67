/*
 * Damages, deletes or blocks the game's files between launches and checks that the same player and
 * farm come back. The constructor plays a short first run, notes where the identity is kept and
 * stores a text description of the farm, then quits, so each test begins with a stopped game and
 * files on disk. Tests harm what Files lists or make the server's disk refuse writes, launch
 * again, and compare a new description with the stored one or with one taken during the test.
 */
using Okaro.Data.FileLayer;
using Okaro.Logic.MapSystem;
using Okaro.Logic.UserSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities;

namespace MeadowHold.Tests.Durability;

/// <summary>Whatever has become of the device's files, the player is back on the same farm.</summary>
/// <remarks>The environment variable MEADOWHOLD_EACH_FILE harms one file at a time, which takes minutes.</remarks>
public sealed class BadFileTests : IDisposable
{
    /// <summary>
    /// In bytes. Truncation keeps whole blocks, and the probe test counts its range in them.
    /// </summary>
    private const int CipherBlock = 8;

    /// <summary>
    /// Each harm rewrites a file in place. Of 100 bytes, "truncated" keeps 100 / 2 / 8 * 8 = 48,
    /// still a whole number of blocks; "garbled" flips the lowest bit of byte 50 alone; "noise"
    /// keeps the length but writes 0, 37, 74 and so on, wrapping at 256.
    /// </summary>
    private static readonly Dictionary<string, Action<string>> Harms = new()
    {
        ["missing"] = File.Delete,
        ["empty"] = Rewrite(_ => []),
        ["truncated"] = Rewrite(bytes => bytes[..(bytes.Length / 2 / CipherBlock * CipherBlock)]),
        ["garbled"] = Rewrite(bytes =>
            [.. bytes.Select((value, at) => (byte)(at == bytes.Length / 2 ? value ^ 1 : value))]
        ),
        ["noise"] = Rewrite(bytes => [.. bytes.Select((_, at) => (byte)(at * 37))]),
    };

    private readonly Game game = Game.Start(player => player.Level(5).Coins(900));
    private readonly string[] identityFiles;
    private readonly string objectCache;
    private readonly string farm;
    private readonly ITestOutputHelper output;

    public BadFileTests(ITestOutputHelper output)
    {
        this.output = output;
        UserManager.Instance.User.Info.Set("Sara", "", avatarIndex: 3, null);
        game.Wait(8.Seconds());
        // The three places that hold the device's identity: its file in the profile, the internal
        // data provider's cache and the spare folder.
        identityFiles =
        [
            Path.Combine(game.Profile, Device.ID_FILE_NAME),
            FileSystem.GetFilePath(SystemInfo.InternalDataProvider.CACHE_FILE_NAME),
            Path.Combine(game.SpareFolder, Device.ID_FILE_NAME),
        ];
        objectCache = FileSystem.GetFullPath(VGOCacheSystem.STATUS_PATH);
        // Taken before quitting, this is the reference that later launches are compared with.
        farm = Describe();
        game.Quit();
    }

    public static TheoryData<string> HarmNames => [.. Harms.Keys];

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(HarmNames))]
    public void HarmedFilesCostNeitherTheStartNorTheAccount(string harm)
    {
        // Each copy of the identity restores the others, so one is spared at a time.
        var groups = Environment.GetEnvironmentVariable("MEADOWHOLD_EACH_FILE") is null
            ? identityFiles.Select(spared => Files().Except([spared]).ToArray()).ToArray()
            : Files().Select(file => (string[])[file]).ToArray();
        // The groups were listed before the first launch, and the rounds share one farm, so each
        // round harms whatever the previous recovery left on disk.
        foreach (var files in groups)
        {
            // A file from that list may be gone by a later round, and reading it to rewrite it
            // would throw.
            foreach (var file in files.Where(File.Exists))
                Harms[harm](file);
            // The server is replaced only when its own mark is among the harmed files, so that a
            // new one has to start from the damaged mark.
            if (files.Any(file => file.StartsWith(game.ServerFolder, StringComparison.Ordinal)))
                RestartServer();
            game.Launch();
            AssertOnTheSameFarm();
            game.Quit();
        }
        output.WriteLine($"{groups.Length} launches after harming {groups.Sum(files => files.Length)} files");
    }

    [Fact]
    public void AProfileThatWasClearedStillOpensTheSameFarm()
    {
        // The identity has to come back from a copy outside the profile, such as the one in the
        // spare folder.
        Directory.Delete(game.Profile, recursive: true);
        game.Launch();
        AssertOnTheSameFarm();
    }

    [Fact]
    public void WhatTheServersFullDiskCannotTakeIsSentAgainOnceItCan()
    {
        game.Launch();
        game.ReachFarm();
        game.AllowErrors("readonly database");
        game.DragFromShop("Farming", "Field", 41, 15);
        // The disk fills after the field is dragged out but before it is confirmed, so it is the
        // confirmed purchase that the server cannot store.
        game.FillServerDisk();
        game.Press("ConfirmButton");
        game.LetGo();
        game.Step(300);
        game.FillServerDisk(isFull: false);
        game.Settle();
        game.AssertServerAgrees();
        // Exactly one object may be new: none would mean that the purchase was lost, two that
        // sending it again doubled it. The space after the id keeps 4 from matching the start of
        // 41.
        Assert.Single(game.Saved.Objects, entry => !farm.Contains($"{entry.Id} ", StringComparison.Ordinal));
    }

    [Fact]
    public void AGarbledBlockInsideATextIsNoticed()
    {
        game.Launch();
        FileSystem.Write("probe", $$"""{"text":"{{new string('a', 80)}}"}""");
        var file = FileSystem.GetFilePath("probe");
        var sound = File.ReadAllBytes(file);

        // Flips one bit in each of bytes 16 to 63 in turn, starting from the sound bytes every
        // time. Damaged characters inside a string can still be valid JSON, so parsing alone might
        // not notice.
        for (var at = 2 * CipherBlock; at < 8 * CipherBlock; at++)
        {
            File.WriteAllBytes(file, [.. sound[..at], (byte)(sound[at] ^ 2), .. sound[(at + 1)..]]);
            Assert.Null(FileSystem.ReadObject("probe"));
        }
    }

    // A folder in the place of each unfinished file fails every write, as a full or read-only disk does, for any user.
    [Fact]
    public void ADiskThatTakesNothingIsReportedAndTheGameGoesOn()
    {
        // ToList creates the folders now, before the launch, and keeps them for removal later.
        var obstacles = Files().Select(file => Directory.CreateDirectory(file + ".tmp")).ToList();
        game.Launch();
        game.ReachFarm();
        game.Screenshot("files-failed");
        game.Tap("DataLoadWarningWindow/Confirm_Button");
        game.Build("Farming", "Field", 41, 15);
        game.AssertServerAgrees();
        var withField = Describe();

        // With the folders gone the next run can write again, and it must show the field that was
        // built while those writes failed.
        obstacles.ForEach(obstacle => obstacle.Delete());
        game.Restart(kill: true);
        game.AssertServerAgrees();
        Assert.Equal(withField, Describe());
    }

    private static Action<string> Rewrite(Func<byte[], byte[]> change) =>
        file => File.WriteAllBytes(file, change(File.ReadAllBytes(file)));

    /// <summary>Every file of the profile but only one of the cached objects, the spare identity, and the server's mark that it has made its database.</summary>
    private string[] Files() =>
        [
            .. Directory
                .GetFiles(game.Profile, "*", SearchOption.AllDirectories)
                .Order()
                .DistinctBy(file => file.StartsWith(objectCache, StringComparison.Ordinal) ? "" : file),
            .. Directory.GetFiles(game.SpareFolder),
            .. Directory.GetFiles(game.ServerFolder, "*.made"),
        ];

    private void RestartServer()
    {
        game.ReplaceServer();
        game.StartServer();
    }

    /// <summary>
    /// Checks the account before the farm, so a start that quietly registered a new player fails on
    /// its id rather than on a difference in objects.
    /// </summary>
    private void AssertOnTheSameFarm()
    {
        game.ReachFarm();
        Assert.Equal(
            (game.PlayerId, "Sara"),
            (UserManager.Instance.User.Info.UUID.ToString(), UserManager.Instance.User.Info.Username)
        );
        Assert.False(game.Shows<FailureScreen>());
        game.AssertServerAgrees();
        Assert.Equal(farm, Describe());
    }

    /// <summary>
    /// One line for level, coins and gems, then one for each item and each object. The texts are
    /// compared whole, so a changed amount, position or order counts as a difference.
    /// </summary>
    private string Describe()
    {
        var saved = game.Saved;
        return string.Join(
            '\n',
            [
                $"{saved.Level} {saved.Coins} {saved.Gems}",
                .. saved.Items.Select(item => $"{item}"),
                .. saved.Objects.Select(entry => $"{entry.Id} {entry.Position}"),
            ]
        );
    }
}
