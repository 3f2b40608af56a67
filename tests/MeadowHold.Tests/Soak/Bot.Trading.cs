using Okaro.Engine;
using Okaro.Logic.CameraSystem;
using Okaro.Testing;

namespace MeadowHold.Tests.Soak;

// What a farmer does with others: the market, the clan, the league, friends and visits.
internal sealed partial class Bot
{
    /// <summary>
    /// Ways through the windows of the market and the clan, as in <see cref="Errands"/>. A step that names a thing on
    /// the farm in view opens it, so that a visitor reaches the stall of the farm visited; an empty step presses
    /// anything that the window offers, such as goods in a picker.
    /// </summary>
    private static readonly string[][] Dealings =
    [
        ["Stall", "RSSSlotSellNewProduct", "", "IncreaseItemCountButton", "MaxBoundButton", "SubmitSaleButton"],
        ["Stall", "RSSSlotSellNewProduct", "", "MinBoundButton", "SubmitSaleButton", "SkipAdvertisePanel"],
        ["Stall", "ItemIsSoldClaimButton", "ItemIsSoldClaimButton", "RSSSlotSetForSale", "PrevRemoveItemButton"],
        [
            "NewspaperStand",
            "NextPage",
            "RefreshNewsButtonLeft",
            "ConsumeButton",
            "WatchButton",
            "Stall",
            "RSSSlotSetForSale",
            "ExitFriendMapButton",
        ],
        [
            "Friends_Button",
            "FriendsButton",
            "MapOwnerItemPanel",
            "Stall",
            "RSSSlotSetForSale",
            "RSSSlotSetForSale",
            "ExitFriendMapButton",
        ],
        ["Friends_Button", "FriendsButton", "MapOwnerItemPanel", "", "NextFriendButton", "ExitFriendMapButton"],
        [
            "Friends_Button",
            "AddFriendButton",
            "SearchFriendInputField",
            "SearchButton",
            "MapOwnerItemPanel",
            "Friends_Button",
            "AddFriendButton",
        ],
        ["Friends_Button", "RequestsButton", "AcceptRequestButton", "PendingsButton", "IgnoreRequestButton"],
        ["ClanHall", "CreateClanMenuButton", "NameInputField", "DescriptionInputField", "CreateClanButton"],
        ["ClanHall", "SearchMenuButton", "SearchClanInputField", "StartSearchClanButton", "JoinClanButton"],
        [
            "ClanHall",
            "RequestBoardMenuButton",
            "PreRequestButton",
            "ClanRequestItem",
            "IncreaseRequestItemCount",
            "RequestItemButton",
        ],
        ["ClanHall", "RequestBoardMenuButton", "DonateButton", "DonateButton", "DonateButton", "SkipRequestButton"],
        ["ClanHall", "MembersMenuButton", "AcceptButton", "PromoteButton", "LeaveClanButton", "ConfirmLeaveClanButton"],
        ["ClanHall", "MembersMenuButton", "DemoteButton", "DemoteButton", "ConfirmKickMemberButton"],
        [
            "SideButton",
            "MessageInputField",
            "SendMessageButton",
            "GlobalChatMenu",
            "MessageInputField",
            "SendMessageButton",
        ],
        ["LeagueTower", "DonateInCurrentMissionButton", "DonateInCurrentMissionButton", "RewardsMenuPanel", ""],
    ];

    private void Deal() => RunErrand(Pick(Dealings));

    /// <summary>The travelling buyer walks the farm, and is asked for a pack of goods.</summary>
    private void SendBuyer()
    {
        CloseWindows();
        var walker = game.FindAll("Walker").FirstOrDefault();
        if (walker is null || !CameraController.Instance.DragEnabled)
            return;
        game.LookAt(walker.Position);
        Tap(Game.ToScreen(walker.Position + new Vector3(0, 3, 0)));
        RunSteps(["PackOne", "", "RequestItemButton", "SkipWaitingTimeButton", "ConsumeButton"]);
    }
}
