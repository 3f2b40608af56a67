/*
 * Tests the shop badge and the mission notices of NotificationManager. The shop tests call Start,
 * which broadcasts the game start and runs 8.5 seconds of frames, and then feed cards in. The
 * mission tests skip Start; they script the server's mission list through Serve and count the DERE
 * events that follow.
 */
using Okaro.Engine.UI;
using Okaro.Logic.NotificationSystem;
using Okaro.UI;

namespace Okaro.Client.Tests.Progression;

public sealed class NotificationTests : ProgressionTest
{
    /// <summary>
    /// A mask with only the Buildings bit set, so Coop and Mill pass and Wheat, which lies in
    /// Goods, does not.
    /// </summary>
    private static readonly VLayerMask ForSale = new(1 << Buildings);

    private static NotificationManager Manager => NotificationManager.Instance;
    private static Notification Shop =>
        Manager.Notifications[(int)NotificationManager.NotifcationAddress.ShopNotificaionAlarmRise];

    [Fact]
    public void NewCardsAreSavedAndLightTheBadgeAtTheNextStart()
    {
        // This card comes before the game start and leaves no trace in the expected result.
        Manager.ShopNotification(Mill, ForSale, 1);
        Start();
        Array.ForEach([Coop, Coop, Wheat], card => Manager.ShopNotification(card, ForSale, 1));
        Manager.SaveUserLevel(3);
        // Six seconds of frames run before the kill, so whatever the next start shows must have
        // been stored by then.
        Pass(6);

        KillAndRelaunch();
        Begin();
        // These nodes have to exist before Start, under exactly these names, for the badge to be
        // found. It begins inactive, so an active badge afterwards proves that the manager lit it.
        var badge = Child(Child(WindowsManager.Instance.Canvas2D.Transform, "MainBase"), "ShopAlarm");
        var text = Child(badge, "ShopWarningText").Add<TextView>();
        badge.SetActive(false);
        Start();

        Assert.Equal((true, "2", 3u), (badge.ActiveSelf, text.Text, Manager.UserLevel));
        // Two cards for Coop share one entry, while the text counts both.
        var entry = Assert.Single(Shop.NotificationItems!);
        Assert.Equal((Coop, true), (entry.VgoIdentifier.ID, entry.NotificationRise));
    }

    [Fact]
    public void OpeningACategoryClearsAllItsCards()
    {
        Experience.Level = 3u;
        Start();
        Array.ForEach([Coop, Mill], card => Manager.ShopNotification(card, ForSale, 3));
        // The total equals the allowances of level 3, three of Coop and one of Mill.
        Assert.Equal(4, Manager.VGOCountInShopNotification(Buildings));

        Assert.False(Manager.ResetShopNotification(Goods));
        // With the same category in both arguments nothing is removed. The later call with two
        // different ones clears the cards of the second.
        Assert.False(Manager.RemoveShopCategoryNotification(Buildings, Buildings));
        Assert.True(Manager.FindVgoInShopNotification(Mill));

        Assert.True(Manager.RemoveShopCategoryNotification(Goods, Buildings));
        Assert.Empty(Shop.NotificationItems!);
    }

    [Fact]
    public void TheMissionListFollowsTheServer()
    {
        Array.ForEach([7, 9], Manager.DonateEventAddEvent);
        // Seeing the missions is not enough yet: a notice remains until the server's list has
        // replaced the local one.
        Manager.MissionSeen();
        Assert.True(Manager.IsAnyNotifExist());
        Serve(Mission(4), Mission(7));

        Manager.UpdateMissionID();
        Pass(0.1f);
        AssertHeard("DERE");

        Manager.MissionSeen();
        Assert.False(Manager.IsAnyNotifExist());
    }

    [Fact]
    public void AMissionWithoutStepsHidesNoLaterReward()
    {
        static string Step(int minimum) =>
            $$""", "S": [{"ID": 1, "MDC": {{minimum}}, "JG": true, "RC": false, "R": {} }]""";
        // Every mission reports a TUDC of 3, so a step minimum of 3 is met and one of 4 is not.
        // The first mission has no "S" at all and must not end the search before the second is
        // reached.
        Serve(Mission(1), Mission(2, Step(minimum: 3)), Mission(3, Step(minimum: 4)));

        Manager.IsEventRewardExist();
        Pass(0.1f);

        // One for the final reward of the second mission, and one for its step.
        AssertHeard("DERE", "DERE");
    }

    private static string Mission(int id, string steps = "") =>
        $$"""
            {
              "ID": {{id}}, "ATV": "", "ADV": "", "AA": "", "ST": 0, "FT": 0, "IDn": true, "TV": "", "DV": "", "A": "",
              "IID": 9, "IC": 8, "TUDC": 3, "TDC": 8, "GRC": false, "R": {} {{steps}}
            }
            """;

    /// <summary>
    /// Also starts recording DERE, so it has to run before the call under test.
    /// </summary>
    private void Serve(params string[] missions)
    {
        Server.On(
            "Get_Global_Mission_Info",
            _ => Requests.ScriptedServer.Data($$"""{"M": [{{string.Join(',', missions)}}]}""")
        );
        EventManager.AddListener("DERE", () => Heard.Add("DERE"));
    }

    private static Node Child(Node parent, string name)
    {
        var child = new Node(name);
        child.SetParent(parent);
        return child;
    }

    private void Start()
    {
        EventManager.Broadcast("GS", Manager);
        Pass(8.5f);
    }
}
