using Okaro.Engine.UI;
using Okaro.Logic.NotificationSystem;
using Okaro.UI;

namespace Okaro.Client.Tests.Progression;

public sealed class NotificationTests : ProgressionTest
{
    private static readonly VLayerMask ForSale = new(1 << Buildings);

    private static NotificationManager Manager => NotificationManager.Instance;
    private static Notification Shop =>
        Manager.Notifications[(int)NotificationManager.NotifcationAddress.ShopNotificaionAlarmRise];

    [Fact]
    public void NewCardsAreSavedAndLightTheBadgeAtTheNextStart()
    {
        Manager.ShopNotification(Mill, ForSale, 1);
        Start();
        Array.ForEach([Coop, Coop, Wheat], card => Manager.ShopNotification(card, ForSale, 1));
        Manager.SaveUserLevel(3);
        Pass(6);

        KillAndRelaunch();
        Begin();
        var badge = Child(Child(WindowsManager.Instance.Canvas2D.Transform, "MainBase"), "ShopAlarm");
        var text = Child(badge, "ShopWarningText").Add<TextView>();
        badge.SetActive(false);
        Start();

        Assert.Equal((true, "2", 3u), (badge.ActiveSelf, text.Text, Manager.UserLevel));
        var entry = Assert.Single(Shop.NotificationItems!);
        Assert.Equal((Coop, true), (entry.VgoIdentifier.ID, entry.NotificationRise));
    }

    [Fact]
    public void OpeningACategoryClearsAllItsCards()
    {
        Experience.Level = 3u;
        Start();
        Array.ForEach([Coop, Mill], card => Manager.ShopNotification(card, ForSale, 3));
        Assert.Equal(4, Manager.VGOCountInShopNotification(Buildings));

        Assert.False(Manager.ResetShopNotification(Goods));
        Assert.False(Manager.RemoveShopCategoryNotification(Buildings, Buildings));
        Assert.True(Manager.FindVgoInShopNotification(Mill));

        Assert.True(Manager.RemoveShopCategoryNotification(Goods, Buildings));
        Assert.Empty(Shop.NotificationItems!);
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
