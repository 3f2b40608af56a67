/*
 * Checks what the player sees when a start or a running game meets trouble: maintenance, an old
 * version, a refused account, a lost connection, a VPN, damaged data or a refused request. Most
 * scenarios script the server's answer through game.Requests before launching, let game time pass
 * and then look for the window. Endings drives the starts that must stop; the others show that the
 * game goes on or recovers, usually by reaching the farm. Counts of login requests serve as a
 * measure of how often the game has started.
 */
using System.Net.NetworkInformation;
using Okaro.Common.HFSM.HFSMs;
using Okaro.Data.FileLayer;
using Okaro.Engine;
using Okaro.Logic.CoreLogic;
using Okaro.Logic.GameManager;
using Okaro.Logic.UserSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.Utilities;
using VersionStates = Okaro.Logic.CoreLogic.LogicProxy.GetApplicationVersion.States;

namespace MeadowHold.Tests.Startup;

/// <summary>Each way in which the game cannot go on as usual has its screen.</summary>
public sealed class FailureScreenTests
{
    private const int Available = (int)GetDataStatus.Avaialable;
    private const string Login = "Authenticate_User";

    /// <summary>
    /// Maps an ending's name, also used for its screenshot, to the request that is scripted, the
    /// answer it gets, the window that must appear and the path of the page that its button opens.
    /// A null link means that no page may be opened. The screen's name has to match the node in the
    /// scene, as the tap path is built from it.
    /// </summary>
    private static readonly Dictionary<string, (string Request, object[] Answer, string Screen, string? Link)> Endings =
        new()
        {
            ["maintenance"] = (
                "Is_Under_Maintenance",
                [Available, """{"IUM":true}""", 0L],
                nameof(UnderMaintenanceWindow),
                null
            ),
            ["old-version"] = (
                "Get_Application_Version",
                [Available, (int)VersionStates.OutOfDate],
                nameof(InvalidVersionWindow),
                "/download"
            ),
            ["rejected"] = (Login, [(int)UserOperationStatus.Rejected], nameof(BannedUserWindow), null),
            ["restricted"] = (Login, [(int)UserOperationStatus.Restricted, 21], nameof(BannedUserWindow), null),
        };

    /// <summary>
    /// Combines the four endings with both languages, which makes eight runs; a new entry in
    /// Endings is picked up without further change.
    /// </summary>
    public static MatrixTheoryData<string, string> EndingsInBothLanguages => new(Endings.Keys, ["en", "fa"]);
    public static TheoryData<string> Languages => ["en", "fa"];

    [Theory]
    [MemberData(nameof(EndingsInBothLanguages))]
    public void AStartThatCannotGoOnSaysWhyAndOffersToQuit(string ending, string language)
    {
        var (request, answer, screen, link) = Endings[ending];
        using var game = new Game(language);
        game.Requests.Answer(request, answer);
        game.Launch();
        LocalSettings.Set("DOWNLOAD_URL", "https://example.org/download");
        // HasLoaded must never turn true here, so there is nothing to wait for and a fixed span is
        // given instead.
        game.Wait(8.Seconds());
        Assert.False(game.HasLoaded);
        Assert.False(game.Shows("NoConnectionIcon"));
        // A start that ended this way must leave no identity behind on the device.
        Assert.Null(UserManager.ReadSerializeData(UserManager.IDENTITY_FILE_NAME));
        game.Screenshot(ending);

        game.Tap($"{screen}/Confirm_Button");
        Assert.True(Application.QuitRequested);
        // For "old-version" the opened page's path is "/download"; for the others no page was
        // opened and both sides are null. SingleOrDefault throws if the button opened two.
        Assert.Equal(link, game.Host.OpenedPages.SingleOrDefault()?.AbsolutePath);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void ANewerVersionIsOfferedWhileTheStartGoesOn(string language)
    {
        using var game = new Game(language);
        game.Requests.Answer("Get_Application_Version", Available, (int)VersionStates.NewerAvailable);
        game.Launch();
        // The farm is reached with the offer still unanswered, which shows that the window does
        // not hold up the start.
        game.ReachFarm();
        game.Screenshot("new-version");
        game.Tap("NewVersionAvailableWindow/Decline_Button");
        Assert.False(game.Shows<NewVersionAvailableWindow>());
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void AnUnansweredLoginIsALostConnectionAndNoBan()
    {
        using var game = new Game();
        game.Requests.Ignore(Login);
        game.Launch();
        // Silence is not a refusal: the icon for a lost connection must come, and the window for a
        // ban must not.
        game.WaitUntil(() => game.Shows("NoConnectionIcon"), within: 2.Minutes());
        Assert.False(game.Shows<BannedUserWindow>());
        game.Requests.Restore(Login);
        game.WaitUntil(() => game.HasLoaded, within: 2.Minutes());
    }

    [Fact]
    public void AnotherAccountsIdentityFileIsReplaced()
    {
        using var game = Game.Start();
        // Overwrites the saved identity with a well-formed id that is not this player's, so that
        // the restart begins with the wrong account.
        FileSystem.Write(UserManager.IDENTITY_FILE_NAME, """{"UUID":"ab12cd34-ef56-7890-1a2b-3c4d5e6f7a8b"}""");
        game.Requests.Forget();
        game.Restart();
        // An ordinary start logs in once. The second login is the one that follows after the
        // foreign identity has not led to this player.
        Assert.Equal(2, game.Requests.Count(Login));
        Assert.Equal(game.PlayerId, UserManager.Instance.User.Info.UUID.Value);
        game.AssertServerAgrees();
    }

    /// <summary>
    /// The cases vary one thing at a time. An interface named tun0 alarms even when its type is
    /// Ethernet and its status unknown, and one of type Tunnel alarms under another name. One that
    /// is down, a loopback interface and a tunnel with a near server do not alarm.
    /// </summary>
    [Theory]
    [InlineData("tun0", NetworkInterfaceType.Ethernet, OperationalStatus.Unknown, true, true)]
    [InlineData("wg", NetworkInterfaceType.Tunnel, OperationalStatus.Up, true, true, "fa")]
    [InlineData("tun0", NetworkInterfaceType.Tunnel, OperationalStatus.Down, true, false)]
    [InlineData("Software Loopback Interface 1", NetworkInterfaceType.Loopback, OperationalStatus.Up, true, false)]
    [InlineData("tun0", NetworkInterfaceType.Tunnel, OperationalStatus.Up, false, false)]
    public void OnlyAVPNBeforeAFarServerRaisesTheAlarm(
        string name,
        NetworkInterfaceType type,
        OperationalStatus status,
        bool isFar,
        bool alarms,
        string language = "en"
    )
    {
        using var game = new Game(language);
        game.Launch();
        // Replaces the machine's real interfaces, so that the outcome does not depend on where the
        // test runs.
        VPNDetector.ListInterfaces = () => [new(name, type, status)];

        // The first address answers, so the second is never tried.
        if (isFar)
            LocalSettings.MasterServers = [.. LocalSettings.MasterServers, "192.0.2.1:1"];
        game.Step(10);
        Assert.Equal(alarms, game.Shows<VPNAlarmWindow>());
        if (alarms)
            game.Screenshot("vpn");
        game.ReachFarm();
        // The alarm belongs to the start and must be gone at the farm, whether or not it was
        // raised.
        Assert.False(game.Shows<VPNAlarmWindow>());
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TroubleInPlayIsReportedAndCanBeLeft(string language)
    {
        using var game = Game.Start(language: language);
        ApplicationHFSMCommands.ShowScreen(nameof(DataLoadWarningWindow));
        game.Settle();
        game.Screenshot("data-warning");
        game.Tap("DataLoadWarningWindow/Confirm_Button");
        Assert.False(game.Shows<DataLoadWarningWindow>());

        WindowsManager.Instance.Load2DWindow<MisMatchWindow>().Show();
        game.Settle();
        game.Screenshot("mismatch");
        game.Tap("MisMatchWindow/RestartButton");
        game.ReachFarm();
        // One login from the first start and one from the restart button, so the button did start
        // the game over once.
        Assert.Equal(2, game.Requests.Count(Login));

        LoadingWindow.Instance.Show();
        game.Wait(4.Seconds());
        game.Screenshot("travelling");
        game.StopServer();
        // The loading window first tells of the lost server on a panel of its own; when the server
        // stays away, the game falls back to the startup screen, which is waited for below.
        game.WaitUntil(() => game.Shows("LoadingWindow/DisconectFullScreenPanel"));
        game.Settle();
        game.Screenshot("travelling-disconnected");
        game.WaitUntil(game.Shows<StartupScreen>);
        game.StartServer();
        game.ReachFarm();
        game.AssertServerAgrees();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ARefusedRequestIsShownInDetailToWhoeverAskedForThat(string language)
    {
        using var game = Game.Start(language: language);
        game.Requests.Answer("Record_Latency", (int)UserOperationStatus.Restricted, 21, "late");
        var collector = LogicProxy.Record_Latency("me", 2).Collector!;
        game.Settle();
        // Has to be set before the window is scheduled, as this setting is what asks for the
        // details.
        UserManager.Instance.Setting.SetAdditionalBoolean("SRW", true);
        GameController.ScheduleForRestartWindow(collector);
        game.Settle();
        game.Screenshot("restricted-request");
        // The text is put together from the request's name, the call with its arguments "me" and
        // 2, and the scripted error values 21 and "late".
        Assert.Equal(
            "Name: Record_Latency\n,Record_Latency(me\n,2)\n\nErrors: \n21 , late , ",
            game.TextOf("RestrictedWindow/ReasonText")
        );
        game.Tap("RestrictedWindow/RestartButton");
        Assert.False(game.Shows<RestrictedWindow>());
    }
}
