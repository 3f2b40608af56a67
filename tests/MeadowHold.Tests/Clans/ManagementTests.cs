/*
 * Manages a clan from its member list: a leader accepts two applicants, removes one, raises the
 * other and hands over the lead, and in another test a sole member leaves. Members are found by
 * their identifier before each tap and each reading of a rank, so no row is carried across a
 * change to the list. Both tests restart the game and compare it with the server at the end.
 */
using Okaro.Common;
using Okaro.Engine.UI;
using Okaro.Logic.ClanSystem;
using Okaro.Logic.CoreLogic;
using Okaro.Testing;
using Okaro.UI.Windows;
using Okaro.Utilities.Extensions;
using static MeadowHold.Tests.Clans.ClanScenes;

namespace MeadowHold.Tests.Clans;

/// <summary>A founder's clan, which neighbours apply to, against the real server.</summary>
public sealed class ManagementTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheLeaderAcceptsRemovesPromotesAndHandsOverTheLead(string language)
    {
        using var game = WithNeighbours(language, player => player.Level(12).Coins(5000));
        Found(game, isPrivate: true).Close();
        game.Restart(away: 2.Hours());
        var window = OpenHall(game);
        // The query is lazy and runs anew each time it is used, so its result shrinks as
        // applicants are accepted.
        var waiting = window.MemberRows.Where(row =>
            row.Shown!.State == LogicProxy.GetClanDataResult.Member.States.Waiting
        );
        // Two applicants are the least the test can do with, one to remove and one to promote.
        Assert.InRange(waiting.Count(), 2, 3);
        game.Screenshot("clan-applicants");

        // Both identifiers are taken before anyone is accepted; read after the first acceptance,
        // skipping one would pass over the wrong applicant.
        var (first, second) = (waiting.First().Shown!.Info.UUID, waiting.Skip(1).First().Shown!.Info.UUID);
        Tap(game, window, first, "AcceptButton");
        Tap(game, window, second, "AcceptButton");
        // A newly accepted member has no lower rank to go to, so demoting asks whether to remove
        // them.
        Tap(game, window, second, "DemoteButton");
        Assert.True(game.Shows("KickConfirmWindow"));
        game.Tap("ConfirmKickMemberButton");
        game.Settle();
        Assert.DoesNotContain(window.MemberRows, row => row.Shown!.Info.UUID == second);

        // Two promotions bring a new member to co-leader. The third, below, would make them leader
        // and therefore asks for confirmation first.
        Tap(game, window, first, "PromoteButton");
        Tap(game, window, first, "PromoteButton");
        Assert.Equal(ClanMemberRank.CoLeader, RankOf(window, first));
        Assert.True(game.Shows("EditClanButton"));
        Tap(game, window, first, "PromoteButton");
        game.Tap("ConfirmNewLeaderButton");
        game.Settle();
        // The lead is swapped and not shared: the founder drops to co-leader and loses the edit
        // button that showed a moment ago.
        Assert.Equal(
            (ClanMemberRank.Leader, ClanMemberRank.CoLeader),
            (RankOf(window, first), RankOf(window, CurrentPlayerId(game)))
        );
        Assert.False(game.Shows("EditClanButton"));
        game.Screenshot("clan-handed-over");

        game.Restart(kill: true);
        game.AssertServerAgrees();
        OpenHall(game);
        Assert.Equal(ClanMemberRank.CoLeader, ClanManager.Instance.CurrentUserInfo!.Rank);
    }

    [Fact]
    public void TheLastMemberIsWarnedAndLeavingClosesTheClan()
    {
        using var game = Game.Start(player => player.Level(12).Coins(5000));
        var window = Found(game);
        game.Tap("LeaveClanButton");
        // The warning is read before confirming, as it belongs to the question and not to the
        // result.
        Assert.True(game.Shows("LastMemberLeaveText"));
        game.Tap("ConfirmLeaveClanButton");
        game.Settle();
        Assert.Equal(ClanWindow.WindowState.Search, window.Tab);

        game.Restart(kill: true);
        game.AssertServerAgrees();
        OpenHall(game);
        Assert.Null(ClanManager.Instance.ClanInfo);
    }

    private static UUID CurrentPlayerId(Game game) => new(game.PlayerId);

    private static ClanMemberRank RankOf(ClanWindow window, UUID member) =>
        window.MemberRows.Single(row => row.Shown!.Info.UUID == member).Shown!.Rank;

    /// <summary>
    /// Taps a button within one member's row and settles, so the next call sees the updated list.
    /// It fails if the member is missing or listed twice.
    /// </summary>
    private static void Tap(Game game, ClanWindow window, UUID member, string button)
    {
        var row = window.MemberRows.Single(row => row.Shown!.Info.UUID == member);
        game.Tap(row.Node.FindDeep(button)!);
        game.Settle();
    }
}
