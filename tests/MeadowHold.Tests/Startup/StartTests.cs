/*
 * Follows the client from launch to the farm under good and bad conditions: slow or silent
 * requests, no server, a full server, restarts, quits in mid-start and changes made offline.
 * Scenarios hold the start at a chosen point by ignoring a request, look at the loading screen,
 * then restore the request and wait for the farm. Because an ignored request is never answered
 * later, game time has to pass until the client asks again. Census and NameAndAvatar take
 * comparable snapshots of state for the scenarios that restart.
 */
using Okaro.Common.HFSM.HFSMs;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.UserSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.Utilities;
using Okaro.Utilities.EventSystem;
using ClientStates = Okaro.QuorinClient.Client.States;
using NetworkEvents = Okaro.Data.Network.Events;

namespace MeadowHold.Tests.Startup;

/// <summary>From launch to the farm, and back to it after whatever comes between.</summary>
public sealed class StartTests
{
    [Theory]
    [InlineData("en", "Joining the game", "Setting the clock", "Player code", "Server: Meadow")]
    [InlineData("fa", "پیوستن به بازی", "تنظیم ساعت", "کد بازیکن", "سرور: چمنزار")]
    public void TheLoadingScreenNamesEachStepAndGivesWayToTheFarm(
        string language,
        string connected,
        string step,
        string id,
        string server
    )
    {
        using var game = new Game(language);
        // Two requests are held back to stop the start twice: the first at the step that sets the
        // clock, the second at a full bar with the farm still missing.
        game.Requests.Ignore("Get_Server_Version");
        game.Requests.Ignore("Get_Map_Data");
        game.Launch();
        game.WaitUntil(() => game.TextOf("LoadingStat") == connected);
        game.WaitUntil(() => game.TextOf("LoadingStat") == step);
        game.Wait(2.Seconds());
        // The bar must stand still at 22 or 23 percent while the step gets no answer.
        Assert.Matches("^2[23]%$", game.TextOf("LoadingText"));
        Assert.Equal(server, game.TextOf("GameServerText"));
        game.Screenshot("loading");

        game.Requests.Restore("Get_Server_Version");
        // The request sent before the restore stays unanswered, so the time is for the client to
        // give up on it and ask again.
        game.Wait(2.Minutes());
        game.WaitUntil(() => game.TextOf("LoadingText") == "100%");
        Assert.Equal($"{id}: {UserManager.Instance.User.Info.Code}", game.TextOf("UserIDText"));
        game.Screenshot("loaded");

        game.Requests.Restore("Get_Map_Data");
        game.Wait(2.Minutes());
        game.ReachFarm();
        Assert.False(game.Shows<StartupScreen>());
        game.Screenshot("farm");
        game.AssertServerAgrees();
    }

    /// <summary>
    /// The two shapes are the ends of the range: 1024 by 768 is about 1.33 to 1, 2560 by 1080 about
    /// 2.37 to 1. Both languages are tried, as the label's words and direction differ.
    /// </summary>
    [Theory]
    [InlineData("en", 1024, 768)]
    [InlineData("fa", 1024, 768)]
    [InlineData("en", 2560, 1080)]
    [InlineData("fa", 2560, 1080)]
    public void TheLoadingScreenLabelsTheServerItJoinsAndStandsWholeAtBothEndsOfTheRange(
        string language,
        int width,
        int height
    )
    {
        using var game = new Game(language);
        // Keeps the loading screen up for as long as the test needs to measure it.
        game.Requests.Ignore("Get_Map_Data");
        game.Launch();
        Screen.TakeShapeOf(width, height);
        game.WaitUntil(() => game.TextOf("GameServerText") != "");
        game.Wait(2.Seconds());

        Assert.Equal(
            FixedText.Of("startup.server").Text.Replace("%%", FixedText.Of("server.Meadow").Text),
            game.TextOf("GameServerText")
        );
        // The label stands whole on the screen, clear of the step's name under the bar; the screenshot holds its text.
        var label = Canvas.ScreenRectOf(game.Find("GameServerText"));
        // One is taken off the far corner so that a label ending flush with the screen's edge
        // still counts as inside.
        Assert.True(
            Screen.Rect.Contains(label.Min) && Screen.Rect.Contains(label.Max - Vector2.One),
            $"{label} is cut"
        );
        Assert.False(label.Overlaps(Canvas.ScreenRectOf(game.Find("LoadingStat"))));
        game.Screenshot($"loading-{width}x{height}");
    }

    [Fact]
    public void AnOrdinaryStartWarnsOfNothing()
    {
        List<string> warnings = [];
        using var game = new Game();
        game.Launch();
        // Listening begins after the launch call and ends before the check, so the list covers the
        // way to the farm and ten seconds of play.
        Log.Written += Note;
        game.ReachFarm();
        game.Wait(10.Seconds());
        Log.Written -= Note;
        Assert.Empty(warnings);

        void Note(LogLevel level, string message)
        {
            // Whatever is not plain information counts, errors as well as warnings.
            if (level != LogLevel.Info)
                warnings.Add(message);
        }
    }

    [Fact]
    public void ASecondStartAsksOnlyForObjectsThatChanged()
    {
        using var game = Game.Start();
        game.Wait(10.Seconds());
        // Forgets the requests of the first start, so that those counted below belong to the
        // second.
        game.Requests.Forget();
        string added = "";
        game.Arrange(player => added = player.Place("Field", 60, 40));
        // Exactly one request for objects may have gone out, and it must name the field that was
        // added while the client was away.
        Assert.Contains(added, Assert.Single(game.Requests.Arguments("Get_VGO_Data")));
        game.AssertServerAgrees();
    }

    [Fact]
    public void ARestartInTheProcessLeavesNothingDoubledAndNothingOver()
    {
        using var game = Game.Start();
        // The state after the first start is the measure; two restarts are compared with it, so
        // that something left over at each one shows.
        var first = Census(game);
        for (int i = 0; i < 2; i++)
        {
            ApplicationHFSMCommands.Restart();
            game.ReachFarm();
            Assert.Equal(first, Census(game));
        }
        game.AssertServerAgrees();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatWasDoneWhileTheServerWasAwayArrives(bool quitMeanwhile)
    {
        using var game = Game.Start();
        game.StopServer();
        game.Wait(5.Seconds());
        // Changed while no server is there, so the change has to wait on the device.
        UserManager.Instance.User.Info.Set("Sara", "", avatarIndex: 3, null);
        // One frame lets the change be taken up before the game may quit.
        game.Step();
        if (quitMeanwhile)
            game.Quit();
        game.StartServer();
        if (quitMeanwhile)
            game.Launch();
        game.ReachFarm();
        // The name and avatar are read from the client; the comparison with the server after it
        // shows that they arrived there too.
        Assert.Equal(("Sara", 3u), NameAndAvatar());
        game.AssertServerAgrees();

        // Picking another avatar sends the name that the device shows.
        UserManager.Instance.User.Info.Set(NameAndAvatar().Name!, "", avatarIndex: 5, null);
        // A killed client gets no orderly shutdown, and two days away make the next start a late
        // one; the second change must have survived both.
        game.Restart(kill: true, away: 2.Days());
        Assert.Equal(("Sara", 5u), NameAndAvatar());
        game.Wait(3.Hours());
        game.AssertServerAgrees();
    }

    [Fact]
    public void ALeftOverRequestThatGoesUnansweredTwiceStartsTheGameOver()
    {
        const string Change = "Set_User_Info";
        using var game = Game.Start();
        game.StopServer();
        game.Wait(5.Seconds());
        UserManager.Instance.User.Info.Set("Sara", "", avatarIndex: 3, null);
        // Lets the change be queued before the quit, so that the next start finds it as a
        // left-over request.
        game.Step();
        game.Quit();

        game.StartServer();
        game.Requests.Ignore(Change);
        game.Requests.Forget();
        game.Launch();
        // The count was cleared before the launch, so a second login means that the start has
        // begun again from the top.
        game.WaitUntil(() => game.Requests.Count("Authenticate_User") == 2, within: 3.Minutes());
        // The change was sent twice in vain before the game gave up and started over; the third
        // sending, after the restore, is the one that arrives.
        Assert.Equal(2, game.Requests.Count(Change));
        Assert.False(game.HasLoaded);

        game.Requests.Restore(Change);
        game.ReachFarm();
        Assert.Equal(3, game.Requests.Count(Change));
        Assert.Equal("Sara", UserManager.Instance.User.Info.Username);
        game.AssertServerAgrees();
    }

    // On a busy machine an answer that the loading waits for may not come in time: it is asked for again, for as long
    // as it takes, and the screen says so meanwhile; the farm comes once the answer does.
    [Theory]
    [InlineData("en", 1024, 768, "The server is slow to answer. Asking again…")]
    [InlineData("fa", 2560, 1080, "سرور دیر جواب می‌ده. دوباره می‌پرسیم…")]
    public void AStateThatTheServerLeavesUnansweredIsAskedForAgainAndTheScreenSaysSo(
        string language,
        int width,
        int height,
        string told
    )
    {
        const string State = "Get_Quests_State";
        using var game = new Game(language);
        // A complete first start comes before the one under test, which therefore runs for a
        // player who already has a farm.
        game.Launch();
        game.ReachFarm();
        game.Quit();

        game.Requests.Ignore(State);
        game.Requests.Forget();
        game.Launch();
        Screen.TakeShapeOf(width, height);
        // The third asking is proof that two went unanswered; the step after it gives the screen a
        // frame to put up the message.
        game.WaitUntil(() => game.Requests.Count(State) == 3, within: 5.Minutes());
        game.Step();
        Assert.False(game.HasLoaded);
        Assert.Equal(told, game.TextOf("LoadingStat"));
        game.Screenshot($"asking-again-{width}x{height}");

        game.Requests.Restore(State);
        // Counts the asking that is answered: three were ignored, so the fourth is the first to
        // get through.
        game.WaitUntil(() => game.Requests.Count(State) == 4, within: 5.Minutes());
        game.ReachFarm();
        Assert.False(game.Shows<StartupScreen>());
        game.AssertServerAgrees();
    }

    [Fact]
    public void ClosingAtAnyFrameOfTheStartIsClean()
    {
        using var game = new Game();
        // Quits after 0, 7, 14 and so on up to 147 frames, which makes 22 broken-off starts in one
        // process. The full start afterwards shows that they left nothing behind to block it.
        for (int frames = 0; frames < 150; frames += 7)
        {
            game.Launch();
            game.Step(frames);
            game.Quit();
        }
        game.Launch();
        game.ReachFarm();
        game.AssertServerAgrees();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void WithoutAServerTheScreenSaysSoUntilOneComes(string language)
    {
        using var game = new Game(language);
        game.StopServer();
        game.Launch();
        game.Wait(5.Seconds());
        // A short wait is not yet called a lost connection: nothing is said after five seconds,
        // while after seven the text must be there.
        Assert.False(game.Shows("NoConnectionIcon"));
        game.Wait(2.Seconds());
        Assert.StartsWith(
            language == "en" ? "We can't reach the server at 127.0.0.1:" : "به سرور 127.0.0.1:",
            game.TextOf("DisconectText")
        );
        Assert.InRange(game.Find("BarFillBar").Get<Image>()!.FillAmount, 0, 0.15f);
        // With nothing to do but wait, the screen runs at no more than 5 frames a second; at the
        // farm it is back to 30.
        Assert.InRange(Application.TargetFrameRate, 1, 5);
        game.Screenshot("no-server");

        game.Wait(5.Minutes());
        game.StartServer();
        game.ReachFarm();
        Assert.Equal(30, Application.TargetFrameRate);
    }

    /// <summary>
    /// A server whose places a crowd of other addresses holds turns the game away: the game says that it is full, not
    /// that it cannot be reached, asks again less and less often, and gets in once a place is free.
    /// </summary>
    [Theory]
    [InlineData("en", "The server is full right now. We'll try again in a little while.")]
    [InlineData("fa", "سرور الان پره. یه کم دیگه دوباره امتحان می‌کنیم.")]
    public void AtAFullServerTheScreenSaysSoAndTheGameAsksAgainNowAndThen(string language, string full)
    {
        using var game = new Game(language);
        // Holds the server's places with other connections before the game launches, so that the
        // game is the one turned away.
        var crowd = game.FillServer(places: 2);
        int knocks = 0;
        // Counts the times the client reaches the master server, which are its attempts to get in.
        void Count(ClientStates state) => knocks += state == ClientStates.ConnectedToMasterServer ? 1 : 0;
        try
        {
            game.Launch();
            EventManager.AddListener<ClientStates>(NetworkEvents.NETWORK_STATUS_CHANGE, Count);
            // Twelve waits of ten seconds make the two minutes over which the attempts are
            // counted.
            for (int wait = 0; wait < 12; wait++)
                game.Wait(10.Seconds());
            Assert.Equal(full, game.TextOf("DisconectText"));
            var (icon, words) = (
                ScreenLeft(game, "DisconectFullScreenPanel/Panel/Icon"),
                ScreenLeft(game, "DisconectText")
            );
            // Persian runs from right to left, so there the icon must stand to the right of the
            // words, in English to the left.
            Assert.True(language == "fa" ? icon > words : icon < words, "The warning's icon does not lead its words.");
            game.Screenshot("server-full");

            // Every ten seconds, as a connection that times out is tried again, would be twelve.
            Assert.InRange(knocks, 2, 7);
            // Frees a single place, which must be enough for the game to get in within a minute.
            crowd[0].Dispose();
            game.WaitUntil(() => game.HasLoaded, "a place", within: 1.Minutes());
            game.ReachFarm();
        }
        finally
        {
            // The listener sits in a shared event manager and would go on counting in later tests,
            // so it is removed even when a check fails. The crowd's connections are closed for the
            // same reason.
            EventManager.RemoveListener<ClientStates>(NetworkEvents.NETWORK_STATUS_CHANGE, Count);
            crowd.ForEach(line => line.Dispose());
        }
    }

    private static float ScreenLeft(Game game, string path) => Canvas.ScreenRectOf(game.Find(path)).X;

    [Fact]
    public void ThePlainScreenWorksInTheEditionsPlace()
    {
        using var game = new Game();
        game.Requests.Ignore("Get_Map_Data");
        game.Launch();
        LocalSettings.Set("GROUP_URL", "https://example.org/group");
        // Takes the edition's own screen out while the start is under way and puts the plain
        // prefab on the same canvas; the full bar below shows that the new screen follows the
        // progress.
        game.Find<VelmoraInitialization>().Node.DestroyNow();
        Resources.Load<Prefab>("Prefabs/Startup/Initialization")!.Instantiate(game.Find("Canvas"));
        game.WaitUntil(() => game.TextOf("LoadingText") == "100%");
        game.Tap("TelegramPanel");
        game.Screenshot("loading-plain");
        Assert.True(game.Shows("HintBackGround"));
        Assert.Equal("https://example.org/group", Assert.Single(game.Host.OpenedPages).ToString());
    }

    [Fact]
    public void AWantedBannerShowsOnceWhileLoadingDrags()
    {
        using var game = new Game();
        game.Requests.Ignore("Get_User_Settings_Data");
        game.Launch();
        game.Find<VelmoraInitialization>().isValidforAd = true;
        // The panel alone is not enough: the banner's picture must have been loaded as well.
        game.WaitUntil(() => game.Shows("AdBG") && game.Find("TapSellAddBanner").Get<RawImage>()!.Texture is not null);
        var banner = game.Find("AdBG").Get<OpacityGroup>()!;
        // The fade-in has to be complete before the wait begins, or the zero checked at the end
        // could be the one from before the banner appeared.
        game.WaitUntil(() => banner.Alpha == 1);
        game.Screenshot("loading-banner");
        game.Wait(5.Seconds());
        Assert.Equal(0, banner.Alpha);
    }

    /// <summary>
    /// Describes what a running game holds as lines of text, so that a failed comparison shows
    /// which part grew. The wait lets passing objects go first. Root objects are counted by name
    /// and sorted, as their order in the scene does not matter. A spare login is one beyond the
    /// requests for the last request number: 4 logins against 3 such requests give 1.
    /// </summary>
    private static string[] Census(Game game)
    {
        game.Wait(8.Seconds());
        return
        [
            $"{EventManager.ListenerCount} listeners, {SyncRequestManager.ListenerCount} answerers",
            .. Scene.Roots.CountBy(root => root.Name).Select(count => $"{count}").Order(),
            $"{game.Requests.Count("Authenticate_User") - game.Requests.Count("Get_Last_Request_Number")} spare logins",
        ];
    }

    /// <summary>
    /// Reads both values from the current user at the moment of the call, so it can be used again
    /// after a restart.
    /// </summary>
    private static (string? Name, uint Avatar) NameAndAvatar() =>
        (UserManager.Instance.User.Info.Username, UserManager.Instance.User.Info.AvatarIndex);
}
