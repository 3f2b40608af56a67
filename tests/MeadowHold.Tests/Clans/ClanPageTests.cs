/*
 * Checks the clan window's page for leader, co-leader and last member by reading its rows, texts
 * and buttons and the requests that taps send. Each test builds a ScriptedClan and serves it
 * before OpenHall taps the building, so the window opens on that data. The player's own rank in
 * the scripted clan decides which buttons the rows offer. Later taps are judged by the window's
 * state or by the arguments recorded in game.Requests.
 */
using Okaro.Engine.UI;
using Okaro.Logic.ClanSystem;
using Okaro.Logic.CoreLogic;
using Okaro.Testing;
using Okaro.UI.Windows;
using Okaro.Utilities.Extensions;
using static MeadowHold.Tests.Clans.ClanScenes;

namespace MeadowHold.Tests.Clans;

/// <summary>The clan's page and its members, on clan data that the tests answer in the server's place.</summary>
public sealed class ClanPageTests
{
    private const string Markup = "<color=red>x</color>";

    /// <summary>
    /// The 25 is the player with the crowd of 24; the waiting applicant has a row but is not
    /// counted.
    /// </summary>
    [Theory]
    [InlineData("en", "Members: 25/30")]
    [InlineData("fa", "اعضا: \u200F25/30")]
    public void ThePageShowsWhatPlayersWroteAsWrittenAndEachRowTheRightsOfItsViewer(string language, string count)
    {
        using var game = Game.Start(player => player.Level(12), language);
        var clan = new ScriptedClan(Name: Markup, Description: Markup).Crowd(game, 24);
        clan.Member("applicant", Markup, ClanMemberRank.Member, waiting: true).Serve(game);
        var window = OpenHall(game);

        Assert.Equal(ClanWindow.WindowState.Cropguild, window.Tab);
        Assert.Equal(count, game.TextOf("ClanMembersCountText"));
        // The two checks need each other: live markup would pass the first alone, and a name
        // stripped of its tag the second alone.
        Assert.Contains("color=red", game.TextOf("CropguildNameText"));
        Assert.NotEqual(Markup, game.TextOf("CropguildNameText"));
        Assert.True(game.Shows("EditClanButton"));
        // The player's row comes first and the applicant's last, after the whole crowd.
        var (me, coLeader, applicant) = (window.MemberRows[0], window.MemberRows[1], window.MemberRows[^1]);
        Assert.False(me.Node.FindDeep("OptionsPanel")!.ActiveSelf);
        Assert.False(Of<Button>(me.Node, "MemberButton").Interactable);
        Assert.True(Of<Button>(coLeader.Node, "PromoteButton") is { Interactable: true, Node.ActiveSelf: true });
        Assert.True(applicant.Node.FindDeep("AcceptButton")!.ActiveSelf);
        Assert.Contains("color=red", Of<TextView>(applicant.Node, "MemberNameText").Text);
        game.Screenshot("clan-page");

        // For this row the demote button leads to removal, which asks first; cancelling must send
        // no request.
        game.Tap(window.MemberRows[2].Node.FindDeep("DemoteButton")!);
        Assert.True(game.Shows("KickConfirmWindow"));
        game.Tap("CancelKickMemberButton");
        Assert.Equal(0, game.Requests.Count("Kick_Clan_Member"));

        // A leader who promotes a co-leader gives up the lead, so the rank goes out only after the
        // confirmation.
        game.Tap(coLeader.Node.FindDeep("PromoteButton")!);
        Assert.True(game.Shows("NewLeaderConfirmWindow"));
        game.Tap("ConfirmNewLeaderButton");
        var handOver = Assert.Single(game.Requests.Arguments("Set_Clan_Member_Rank"));
        // Only a uint stays a number here, the rest become text, so a rank sent as another type
        // would fail against 3u.
        Assert.Equal(
            ["mate0", 3u],
            handOver[^2..].Select(argument => argument is uint rank ? rank : (object?)argument?.ToString())
        );
    }

    [Fact]
    public void ACoLeaderManagesOnlyThoseBelowAndNeverSeesTheEditButton()
    {
        using var game = Game.Start(player => player.Level(12));
        // The owner's ID is none of the four members', so the player has a co-leader's rights
        // without owning the clan.
        new ScriptedClan()
            .Member(game.PlayerId, "Me", ClanMemberRank.CoLeader)
            .Member("other", "Other", ClanMemberRank.CoLeader)
            .Member("elder", "Elder", ClanMemberRank.Elder)
            .Member("plain", "Plain", ClanMemberRank.Member)
            .Serve(game, ownerId: "owner");
        var window = OpenHall(game);

        Assert.False(game.Shows("EditClanButton"));
        bool[] PromoteAndDemote(int row) =>
            [
                Of<Button>(window.MemberRows[row].Node, "PromoteButton").Interactable,
                Of<Button>(window.MemberRows[row].Node, "DemoteButton").Interactable,
            ];
        // An equal is out of reach both ways, an elder can go up or down, and a plain member can
        // only go up.
        Assert.Equal([false, false], PromoteAndDemote(1));
        Assert.Equal([true, true], PromoteAndDemote(2));
        Assert.Equal([true, false], PromoteAndDemote(3));
        Assert.Equal(
            ["Demote", "Remove"],
            window.MemberRows.Skip(2).Select(row => Of<TextView>(row.Node, "DemoteText").Text)
        );

        game.Tap(window.MemberRows[2].Node.FindDeep("DemoteButton")!);
        // The rank is the last argument, unboxed as the uint it was sent as and then cast to the
        // enum.
        Assert.Equal(
            ClanMemberRank.Member,
            (ClanMemberRank)(uint)game.Requests.Arguments("Set_Clan_Member_Rank")[0][^1]!
        );
    }

    // An applicant is no member: the clan ends with its last member all the same.
    [Fact]
    public void AClanThatEndsWhileTheBoardIsOpenLeavesTheSearchAndTheLastMemberIsWarned()
    {
        using var game = Game.Start(player => player.Level(12));
        new ScriptedClan()
            .Member(game.PlayerId, "Me", ClanMemberRank.Leader)
            .Member("applicant", "Kaveh", ClanMemberRank.Member, waiting: true)
            .Serve(game);
        var window = OpenHall(game);
        game.Tap("LeaveClanButton");
        // The warning shows although the applicant is also listed; cancelling keeps the clan for
        // the steps below.
        Assert.True(game.Shows("LastMemberLeaveText"));
        game.Tap("CancelLeaveClanButton");

        game.Tap("RequestBoardMenuButton");
        Assert.Equal(ClanWindow.WindowState.RequestBoard, window.Tab);
        // The clan ends on the server's side, so the client has to ask again before the window can
        // learn of it.
        ScriptedClan.Dissolve(game);
        ClanManager.Instance.UpdateClanInfo();
        game.Settle();

        // The request board belongs to a clan, so the open tab must give way along with its menu
        // button.
        Assert.Equal(ClanWindow.WindowState.Search, window.Tab);
        Assert.True(game.Shows("CreateClanMenuButton"));
        Assert.False(game.Shows("RequestBoardMenuButton"));
    }
}
