/*
 * Lets other players, joined to the same server as peers, send friend requests and clan
 * applications, and checks that the player's client shows them and their answers without a reload.
 * News arrives some time after a peer's call, so the tests wait for a badge, row or toast rather
 * than check at once. VisitFound and Apply do the repeated window work: the first needs the friend
 * list open, the second opens the clan hall itself and closes it again.
 */
using System.Text.Json.Nodes;
using MeadowHold.Tests.Market;
using MeadowHold.Tests.Production;
using Okaro.Common;
using Okaro.Logic.ClanSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.Extensions;
using static MeadowHold.Tests.Clans.ClanScenes;
using Waiting = Okaro.Logic.CoreLogic.LogicProxy.GetClanDataResult.Member.States;

namespace MeadowHold.Tests.Social;

/// <summary>Requests of other real players, which the player hears of without looking, and their answers.</summary>
public sealed class RequestNewsTests
{
    /// <summary>
    /// Passed whole as the last argument of Create_Clan. It is a raw string, so the JSON quotes
    /// need no escaping.
    /// </summary>
    private const string Flag =
        """{"SI":1,"SC":"RGBA(1.000, 1.000, 1.000, 1.000)","BI":2,"BC":"RGBA(1.000, 1.000, 1.000, 1.000)","PI":0}""";

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AFriendRequestRaisesTheBadgeTheCountIsOfFriendsAndOwnRequestsAndAWaitingRequestSaysWhy(string language)
    {
        using var game = Game.Start(player => player.Level(6), language);
        using var asker = MarketPeer.Join(game, "Brook", player => player.Level(6));
        using var asked = MarketPeer.Join(game, "Cleo", player => player.Level(6));
        game.Wait(2.Seconds());
        // The badge must be off before anybody asks; otherwise the wait below could pass without
        // any news.
        Assert.False(game.Shows("FriendRequestAlarm"));

        asker.Do("Add_Friend", game.PlayerId);
        game.WaitUntil(() => game.Shows("FriendRequestAlarm"), "the badge on the Friends button");
        game.Screenshot("friend-request-badge");
        game.Tap("Friends_Button");
        game.Wait(1.Seconds());
        // Brook's request is waiting, yet the count is 0: a request received takes no place until
        // it is accepted, which then makes it 1.
        Assert.Equal(UIText.Count(0, 30), game.TextOf("CounterValueText"));
        game.Tap("RequestsButton");
        game.Tap("AcceptRequestButton");
        game.Wait(1.Seconds());
        Assert.Equal(UIText.Count(1, 30), game.TextOf("CounterValueText"));

        VisitFound(game, "Cleo");
        game.Tap("AddOwnerButton");
        game.Wait(1.Seconds());
        // The first tap sent the request to Cleo. The second, with that request still open, brings
        // a toast that says so.
        game.Tap("AddOwnerButton");
        game.AssertToast("visit.request_waits");
        game.Tap("ExitFriendMapButton");
        game.WaitUntil(() => MainMenuWindow.Instance.isOpen);
        Assert.False(game.Shows("FriendRequestAlarm"));

        // One's own open request counts as the limit counts it, until it is withdrawn.
        game.Tap("Friends_Button");
        game.Wait(1.Seconds());
        // One friend, Brook, and one open request, to Cleo, make 2. Withdrawing the request brings
        // the count back to 1.
        Assert.Equal(UIText.Count(2, 30), game.TextOf("CounterValueText"));
        game.Tap("PendingsButton");
        game.Tap("IgnoreRequestButton");
        game.Wait(1.Seconds());
        Assert.Equal(UIText.Count(1, 30), game.TextOf("CounterValueText"));
        game.AssertServerAgrees();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AFriendRequestRaisesTheBadgeOnAFriendsFarmAsWell(string language)
    {
        // The farm and the visit each have a Friends button with such a badge. The full path picks
        // the visit's, so the other can't satisfy the check.
        const string badge = "WatchOtherMapWindow/Friends_Button/FriendRequestAlarm";
        using var game = Game.Start(player => player.Level(6), language);
        using var host = MarketPeer.Join(game, "Brook", player => player.Level(6));
        using var asker = MarketPeer.Join(game, "Cleo", player => player.Level(6));
        game.Wait(2.Seconds());
        game.Tap("Friends_Button");
        game.Wait(1.Seconds());
        VisitFound(game, "Brook");
        Assert.False(game.Shows(badge));

        asker.Do("Add_Friend", game.PlayerId);
        game.WaitUntil(() => game.Shows(badge), "the badge on the visit's Friends button");
        game.Screenshot("friend-request-badge-on-a-visit");
        game.Tap("WatchOtherMapWindow/Friends_Button");
        game.Wait(1.Seconds());
        game.Tap("RequestsButton");
        game.Tap("AcceptRequestButton");
        // The list is still open over the visit: the badge has to go when the request is answered,
        // not when the window closes.
        game.WaitUntil(() => !game.Shows(badge), "the badge gone once the request is answered");
        game.Tap("FriendListWindow/CloseButton");
        game.Wait(1.Seconds());
        game.Tap("ExitFriendMapButton");
        game.WaitUntil(() => MainMenuWindow.Instance.isOpen);
        // Back home, the farm's own badge must be off too, as the request was answered during the
        // visit.
        Assert.False(game.Shows("FriendRequestAlarm"));
        game.AssertServerAgrees();
    }

    [Theory]
    [InlineData("en", "Members: 1/30")]
    [InlineData("fa", "اعضا: \u200F1/30")]
    public void ALeaderSeesAnApplicationAtOnceInTheOpenWindowCountedApart(string language, string count)
    {
        using var game = Game.Start(player => player.Level(12).Coins(5000), language);
        // The clan is private, so joining it leaves an application for the leader instead of a
        // membership.
        var window = Found(game, isPrivate: true);
        using var applicant = MarketPeer.Join(game, "Brook", player => player.Level(12));
        applicant.Do("Join_Clan", ClanManager.Instance.ClanInfo!.Code.Value);
        game.WaitUntil(() => Applies(window, applicant.Id), "the application in the open window");
        // The applicant has a row among the members but isn't counted, so the text stays at 1 of
        // 30.
        Assert.Equal(count, game.TextOf("ClanMembersCountText"));
        game.Screenshot("clan-application-arrives");
        window.Close();
        game.AssertServerAgrees();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AnApplicantOnTheFarmHearsOfARefusalAndOfAnAcceptance(string language)
    {
        using var game = Game.Start(player => player.Level(12), language);
        using var leader = MarketPeer.Join(game, "Cleo", player => player.Level(12).Coins(5000));
        leader.Do("Create_Clan", "Barley Folk", "Farmers who help.", true, 1u, Flag);
        // The second element of the answer is JSON text, and its CC field is the clan's code,
        // which the leader needs to answer an application.
        var code = (string)JsonNode.Parse((string)leader.Ask("Get_Clans_Info")[1]!)!["CC"]!;

        Apply(game, "Barley Folk");
        leader.Do("Response_Clan_Join_Request", code, game.PlayerId, false);
        game.AssertToast("clan.application_refused");
        Assert.Contains("Barley Folk", ToastText(game));

        // The refusal ended the first application, so the same clan can be asked again and this
        // time accepts.
        Apply(game, "Barley Folk");
        leader.Do("Response_Clan_Join_Request", code, game.PlayerId, true);
        game.AssertToast("clan.application_accepted");
        // The toast alone doesn't prove the membership, so the test also waits until the client's
        // own state says accepted.
        game.WaitUntil(() => ClanManager.Instance.CurrentUserInfo?.State == Waiting.Accepted, "the membership");
        game.AssertServerAgrees();
    }

    /// <summary>
    /// A row without a member has a null Shown and fails the pattern. The state is tested too, so a
    /// full member with the same id wouldn't count as applying.
    /// </summary>
    private static bool Applies(ClanWindow window, string player) =>
        window.MemberRows.Any(row => row.Shown is { State: Waiting.Waiting } member && member.Info.UUID == player);

    /// <summary>Finds a player in the open friend list and goes to their farm.</summary>
    internal static void VisitFound(Game game, string name)
    {
        // The window must be open already, since nothing here opens it. The wait needs both the
        // visit window and the owner's panel, so callers can use the add button straight away.
        game.Tap("AddFriendButton");
        game.Type("SearchFriendInputField", name);
        game.Tap("SearchButton");
        game.Wait(1.Seconds());
        game.Tap("FriendSearchItem/MapOwnerItemPanel");
        game.WaitUntil(() => WatchOtherMapWindow.Instance.isOpen && game.Shows("MapOwnerPanel"));
    }

    /// <summary>Applies through the window, and closes it again to wait on the farm.</summary>
    private static void Apply(Game game, string clan)
    {
        var window = OpenHall(game);
        // Apply runs twice in one test, so a name left from the first search is cleared before
        // typing.
        game.Find("SearchClanInputField").Get<Okaro.Engine.UI.InputField>()!.Text = "";
        game.Type("SearchClanInputField", clan);
        game.Tap("StartSearchClanButton");
        game.Settle();
        // Fails unless exactly one found clan has this name, so the tap can't join the wrong one.
        game.Tap(Assert.Single(window.SearchRows, row => row.Shown?.Name == clan).Node.FindDeep("JoinClanButton")!);
        game.Settle();
        window.Close();
        game.Wait(1.Seconds());
    }

    /// <summary>
    /// Gathers the text of the whole scene, not of the toast alone, so it suits a search for a part
    /// and not an exact comparison.
    /// </summary>
    private static string ToastText(Game game) =>
        string.Join("\n", Okaro.Engine.Scene.FindComponents<Okaro.Engine.UI.TextView>().Select(text => text.Text));
}
