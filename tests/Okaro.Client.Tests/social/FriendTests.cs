/*
 * Tests friend lists, invitations and the player search. The friend and search tests script the
 * server's answers, while the invitation test lets a second player join the farm's server over its
 * own connection. Verdict callbacks and events are collected and compared, so both the answer and
 * its effect on the lists are checked.
 */
using Okaro.Logic.InvitationSystem;
using Okaro.Logic.UserSystem;
using Okaro.Server.Tests;

namespace Okaro.Client.Tests.Social;

public sealed class FriendTests : SocialScenario
{
    private static PartnersManager Partners => PartnersManager.Instance;

    [Fact]
    public void AnApprovedChangeSortsTheListsAgainAndARefusedOneDoesNot()
    {
        Serve("Get_Friendship_Data", """{"UL":[{"UUID":"both","MS":2,"OS":1},{"UUID":"asked","MS":1,"OS":0}]}""");
        Approve("Response_Friend_Request");
        Listen("PLR");
        List<bool> verdicts = [];

        // Adding a friend has no approval, so the verdict is false and the lists are not reloaded.
        Assert.Empty(After(() => Partners.AddFriend("nobody", verdicts.Add)));
        Assert.Equal(["PLR"], After(() => Partners.CancelConnectionRequest("other", verdicts.Add)));

        Assert.Equal([false, true], verdicts);
        Assert.Equal(["other", Farm.PlayerId, false], Farm.Requests.Arguments("Response_Friend_Request").Single());
        // One entry can stand in two lists: "both", with MS 2 and OS 1, is a friend and a friend
        // request. "asked", with MS 1 and OS 0, is only pending.
        Assert.Equal(
            ["both", "both", "asked"],
            new[] { Partners.Friends, Partners.FriendRequests, Partners.PendingRequests }.Select(list =>
                list!.Single().UserInfo.UUID.Value
            )
        );
        Assert.True(Partners.IsAlreadyRequested("asked") && !Partners.IsFriend("asked"));

        Serve("Get_Friendship_Data", """{"UL":null}""");
        After(Partners.UpdateAndReload);
        // A null list is read as an empty one. The count is 2 all the same, so it does not come
        // from the list's length.
        Assert.Equal((0, 2), (Partners.Friends!.Length, Partners.CurrentFriendShipCount));
    }

    [Fact]
    public void AnInvitedPlayerIsListedAndRewardsTheInviterOnce()
    {
        var invitations = FriendsInvitationManager.Instance;
        var ownCode = UserManager.Instance.User.Info.Code!;
        var guestId = Farm.Server.Register("guest");
        using var guest = WirePeer.Connect(Farm.Port);
        guest.Call("Authenticate_User", "guest", 0, 6, 524338u, 0, 0, 0u);
        // The guest has to apply the code before the invitations are read, or the list would hold
        // no one to claim for.
        guest.Call("Apply_Invitation", guestId, ownCode);
        After(invitations.GetInvitations);
        var invited = Assert.Single(invitations.InvitedList!.Invited);
        List<string> verdicts = [];

        After(() => invitations.ApplyInvitation(ownCode, null, () => verdicts.Add("own code")));
        // The same invitation is claimed twice: the first claim pays and the second is refused, so
        // the saved gems rise by 8 just once.
        for (var attempt = 0; attempt < 2; attempt++)
            After(() =>
                invitations.ClaimInvitationReward(invited.ID, () => verdicts.Add("paid"), () => verdicts.Add("refused"))
            );

        Assert.Equal(["own code", "paid", "refused"], verdicts);
        // The entry is fetched from the list again, as the claim may have replaced the one held in
        // invited.
        Assert.Equal((guestId, true), (invited.User.UUID.Value, invitations.InvitedList.Invited[0].RewardClaimed));
        Assert.Equal(StartGems + 8, Farm.Saved.Gems);
    }

    [Fact]
    public void ASearchLeavesThePlayerOut()
    {
        Serve("Search_User", $$"""{"UL":[{"UUID":"{{Farm.PlayerId}}"},{"UUID":"sara"}]}""");
        UserInfo[] found = [];

        After(() => Partners.SearchForUser("a", users => found = users));
        Assert.Equal("sara", Assert.Single(found).UUID.Value);
    }
}
