/*
 * Tests the settings pages that depend on the server: moving a farm to another device, inviting
 * friends and reporting problems, besides the help pages. Scenarios with several players change
 * device within one game, so codes and ids needed later are read into locals before each switch.
 * Failures are staged through game.Requests, which can ignore, answer or restore a named request
 * and also records what was sent. Several tests run in English and Persian, and some in two screen
 * shapes, because text and layout differ between them.
 */
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.CoreLogic;
using Okaro.Logic.UserSystem;
using Okaro.Server;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.Extensions;

namespace MeadowHold.Tests.Hud;

/// <summary>Migration, invitations, problem reports and the help pages.</summary>
public sealed class SettingsServicesTests
{
    private const string Send = "SendBugReportButtonToHelpPanel";

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AMigrationCodeTypedOnASecondDeviceRestartsIntoTheFirstFarm(string language)
    {
        using var game = Game.Start(p => p.Coins(4321).Name("First"), language);
        // Kept from the first device, to recognise its farm after the second device has migrated.
        var first = game.PlayerId;
        game.OpenSettings("MigrationButton", "GetMigrationCodeButton");
        var code = game.TextOf("MigrationCodeText");
        game.Screenshot("settings-migration");

        game.SwitchDevice();
        game.OpenSettings("MigrationButton");
        game.Type("MigrateInputFilled", "WRONG123");
        game.Tap("SubmitMigrationButton");
        game.Screenshot("settings-migration-refused");
        // Puts the refusal away so that the field can be used again; a wrong code must not block
        // the right one.
        game.Tap("MigrateLogButton");
        game.Type("MigrateInputFilled", code);
        game.Tap("SubmitMigrationButton");
        // A migration restarts the game, so the wait asks for three things together: loading has
        // ended, the user is the first player and the main base is shown. Reading the labels
        // sooner could find the second device's farm.
        game.WaitUntil(() =>
            game.HasLoaded && UserManager.Instance.User.Info.UUID.Value == first && game.Shows("MainBase")
        );
        game.Settle();
        Assert.Equal(("First", "4321"), (game.TextOf("UserName_Text"), game.TextOf("CoinResource_Image")));
    }

    // Past the codes that one address may try, the server's wait is told apart from a wrong code, with its minutes.
    [Theory]
    [InlineData("en", 1024, 768)]
    [InlineData("fa", 1024, 768)]
    [InlineData("en", 2560, 1080)]
    [InlineData("fa", 2560, 1080)]
    public void CodesTriedPastTheShareAreToldTheMinutesToWait(string language, int width, int height)
    {
        using var game = Game.Start(language: language);
        Screen.TakeShapeOf(width, height);
        game.OpenSettings("MigrationButton");
        // The limit comes from the server's own options, so the loop follows a change to it. Each
        // guess is a different code, WRONG000, WRONG001 and so on, and each must still be called
        // invalid.
        for (var guess = 0; guess < new GameServiceOptions().MaxMigrationGuessesPerAddress; guess++)
            Assert.Equal(UIText.Of("migration.invalid"), Submitted($"WRONG{guess:D3}"));

        // The first try past the limit gets the waiting text, with 10 minutes in place of the
        // mark.
        Assert.Equal(UIText.Of("migration.too_many").Replace("%%", "10"), Submitted("WRONG999"));
        game.Screenshot($"settings-migration-too-many-{width}");
        // Nine of the ten minutes pass, 540 seconds, which leaves one and so calls for the
        // singular text.
        game.Clock.Advance(9 * 60);
        Assert.Equal(UIText.Of("migration.too_many.one"), Submitted("WRONG999"));

        // What the window tells of the code, once the last answer has been put away.
        string Submitted(string code)
        {
            // Nothing has to be put away on the first call, as no answer is showing yet.
            if (game.Shows("MigrateLogPanel"))
                game.Tap("MigrateLogButton");
            game.Type("MigrateInputFilled", code);
            game.Tap("SubmitMigrationButton");
            return game.TextOf("MigrateLogText");
        }
    }

    // The notice of a level too low stands by the tab that was refused, at its reading end, and leaves the tab shown.
    [Theory]
    [InlineData("en", 1024, 768)]
    [InlineData("fa", 1024, 768)]
    [InlineData("en", 2560, 1080)]
    [InlineData("fa", 2560, 1080)]
    public void LockedInvitationsAreSaidBesideTheirTab(string language, int width, int height)
    {
        // One level short of the requirement, the closest case that must still be refused.
        using var game = Game.Start(p => p.Level(SettingWindow.INVITATION_LEVEL - 1), language);
        Screen.TakeShapeOf(width, height);
        game.OpenSettings();
        game.Wait(1.Seconds());
        game.Tap("FriendInvitationPanelButton");
        game.Wait(0.5.Seconds());

        var (note, tab) = (game.Find("InvitationLockedNote"), game.Find("FriendInvitationPanelButton"));
        Assert.True(note.ActiveInHierarchy);
        Assert.False(game.Shows("FriendInvitationPanel"));
        Assert.Contains(UIText.Number(SettingWindow.INVITATION_LEVEL), game.TextOf("InvitationLockedText"));
        Assert.False(game.Find("InvitationLockedText").Get<TextView>()!.Overflows);
        // Both are measured on the screen, so that their places can be compared whatever their
        // parents in the tree.
        var (beside, by) = (Canvas.ScreenRectOf(note), Canvas.ScreenRectOf(tab));
        Assert.InRange(beside.Center.Y, by.Y, by.YMax);
        // The gap lies on the side where reading continues: left of the tab in a right-to-left
        // language, right of it otherwise. In English, a tab ending at 300 and a note starting at
        // 310 give 10.
        var gap = UIText.IsRightToLeft ? by.X - beside.XMax : beside.X - by.XMax;
        // A negative gap would mean that the note covers the tab, and one larger than the tab's
        // height that it stands too far off.
        Assert.InRange(gap, 0, by.Height);
        Assert.True(beside.X >= 0 && beside.XMax <= Screen.Width, $"The note at {beside} runs off the screen.");
        game.Screenshot($"settings-invitations-locked-{width}x{height}");

        // Nobody taps the note away; it must vanish by itself.
        game.Wait(4.Seconds());
        Assert.False(note.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AFriendsCodeGrantsGemsOnceToBoth(string language)
    {
        using var game = Game.Start(p => p.Level(4).Gems(0), language);
        // The device's id and not the player's, since this is what SwitchDevice needs to come back
        // to the inviter.
        var inviter = game.DeviceId;
        game.OpenSettings("FriendInvitationPanelButton");
        var code = game.TextOf("YourCodeText");
        game.Screenshot("settings-invitation-empty");

        game.SwitchDevice(p => p.Level(4).Gems(0).Name("Kaveh"));
        game.OpenSettings("FriendInvitationPanelButton");
        // A code cut to five characters is refused in the window itself, which is why no request
        // is counted below.
        game.Type("InputCode", code[..5]);
        game.Tap("SendCodeButton");
        game.AssertToast("invitation.invalid");
        Assert.Equal(0, game.Requests.Count("Apply_Invitation"));
        game.Retype("InputCode", code);
        // Tapped twice on purpose: the gems must be 5, not 10.
        game.Tap("SendCodeButton");
        game.Tap("SendCodeButton");
        Assert.Equal(5u, game.Gems);
        game.AssertServerAgrees();

        // The third player enters the code through the separate invitation window, which must
        // grant the same 5 gems.
        game.SwitchDevice(p => p.Level(6).Gems(0).Name("شیرین"));
        game.OpenSettings("FriendInvitationPanelButton", "InvitedButton");
        game.Type("SendInviteCodeWindow/InputCode", code);
        game.Screenshot("invite-code");
        game.Tap("SendInviteCodeWindow/SendCodeButton");
        Assert.Equal(5u, game.Gems);

        game.SwitchDevice(deviceId: inviter);
        game.OpenSettings("FriendInvitationPanelButton");
        // Before any claim, the friend who joined last stands first.
        Assert.Equal(["شیرین", "Kaveh"], Names());
        // Claims the reward for the first row. That row then moves behind the one still unclaimed,
        // and the inviter, who began with no gems, holds 10.
        game.Tap(game.FindAll("ClaimInviteButton")[0]);
        game.Wait(3.Seconds());
        Assert.Equal(["Kaveh", "شیرین"], Names());
        Assert.Equal(10u, game.Gems);
        game.Screenshot("settings-invitation");
        game.AssertServerAgrees();

        // Reads the rows afresh at each call, in the order shown, so the second comparison sees
        // the list as it is after the claim.
        IEnumerable<string> Names() => game.FindAll("UserNameText").Select(node => node.Get<TextView>()!.Text);
    }

    [Fact]
    public void AFailedOrUnansweredRequestKeepsWhatWasTypedAndGivesTheButtonsBack()
    {
        using var game = Game.Start();
        game.OpenSettings("FriendInvitationPanelButton");
        // The player starts below the invitation level, so the notice appears and the community
        // tab stays.
        Assert.NotNull(game.Label("Invitations open at level 4."));
        Assert.True(game.Shows("CommunityPanel"));

        game.Tap("BugReportPanelButton");
        // An empty report is refused before it reaches the server, so the request count stays at
        // zero.
        game.Tap(Send);
        game.AssertToast("report.empty");
        Assert.Equal(0, game.Requests.Count("Send_Problem_Report"));
        game.Type("InputBugReportFilled", " The cow is on the roof ");
        game.Requests.Answer("Send_Problem_Report", (int)UserOperationStatus.Rejected, 0);
        game.Tap(Send);
        game.AssertToast("report.failed");
        // The next tap gets no answer: the button must lock while waiting and work again after the
        // time-out.
        game.Requests.Ignore("Send_Problem_Report");
        game.Tap(Send);
        Assert.False(game.CanPress(Send));
        game.WaitForTimeOut();
        // From here the server answers again. The report is sent without being retyped, which
        // proves that the text outlived both failures.
        game.Requests.Restore("Send_Problem_Report");
        game.Tap(Send);
        game.AssertToast("report.sent");
        // The typed blanks at both ends are gone, and the device details follow on a new line. The
        // text is read from the second argument of the latest request.
        Assert.StartsWith(
            "The cow is on the roof\nDeviceModel: ",
            (string)game.Requests.Arguments("Send_Problem_Report")[^1][1]!
        );

        game.Requests.Ignore("Migrate_User");
        game.Tap("MigrationButton");
        game.Type("MigrateInputFilled", "ABCDEFGH");
        game.Tap("SubmitMigrationButton");
        game.WaitForTimeOut();
        // The notice has to be put away before the button under it can be checked.
        game.Tap("MigrateLogButton");
        Assert.True(game.CanPress("SubmitMigrationButton"));

        game.Requests.Ignore("Get_Migration_Code");
        game.Tap("GetMigrationCodeButton");
        game.WaitForTimeOut();
        // A code that never arrives must end in the notice, not in an endless wait.
        Assert.True(game.Shows("MigrateLogPanel"));
    }

    [Fact]
    public void TheCaptionsOfATabShareTheSizeOfTheSmallest()
    {
        using var game = Game.Start();
        game.OpenSettings("HelpMenuButton");
        var window = game.Find<SettingWindow>().Node;
        // Forces one caption down to 17, then changes tab; a caption on the other tab must be no
        // larger, while the lower bound of 1 rules out a size of zero.
        window.Child<TextExtension>("SetNameButtonText").FontSize = 17;
        game.Tap("CommunityMenuButton");
        Assert.InRange(game.Find("MigrationButtonText").Get<TextExtension>()!.FontSize, 1, 17);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void EveryHelpPageOpensAndLeadsBack(string language)
    {
        using var game = Game.Start(language: language);
        game.OpenSettings("BugReportPanelButton", "ShowDebugInfoToggle");
        game.Screenshot("settings-report");
        game.Tap("ReturnBugReportButtonToHelpPanel");
        game.Screenshot("settings-help");
        (string Button, string Page)[] pages = [("TermOfUse", "TOU"), ("Privacy", "Privacy"), ("Forum", "ChangeLog")];
        // Button and page names are paired because they differ: TermOfUseButton opens TOUPanel,
        // and ForumButton opens ChangeLogPanel.
        foreach (var (button, page) in pages)
        {
            game.Tap(button + "Button");
            game.Screenshot("settings-" + page.ToLowerInvariant());
            game.Tap(page + "BackButton");
            Assert.False(game.Shows(page + "Panel"));
        }

        game.Tap("DevelopersButton");
        game.Wait(8.Seconds());
        game.Screenshot("settings-credits");
        // The credits close without a tap and must lead back to the help page.
        game.WaitUntil(() => !game.Shows("CreditsPanel"));
        Assert.Equal(SettingWindow.windowStates.Help, game.Find<SettingWindow>().WindowState);

        game.Tap("SettingWindow/CloseButton");
        // Read after the window is closed, from the last argument of the latest settings request.
        Assert.Contains("\"SRW\":true", (string)game.Requests.Arguments("Send_User_Settings_Data")[^1][^1]!);
    }
}
