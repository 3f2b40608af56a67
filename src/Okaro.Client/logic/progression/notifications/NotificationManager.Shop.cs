using System.Globalization;

namespace Okaro.Logic.NotificationSystem;

// The cards that are new in the building shop, and the badge on its button.
public sealed partial class NotificationManager
{
    private Node? mainBase;
    private Node? shopAlarm;
    private TextView? shopText;

    /// <summary>The level for which the shop's entries were last worked out.</summary>
    public uint UserLevel { get; private set; }

    private Notification Shop => this[NotifcationAddress.ShopNotificaionAlarmRise];
    private List<Notification.NotificationType>? ShopEntries => isInitialized ? Shop.NotificationItems : null;

    public void SaveUserLevel(uint level)
    {
        if (!isInitialized)
            return;
        UserLevel = Shop.UserLevel = level;
        IsDirty = true;
    }

    /// <summary>Lights the badge when there is something new.</summary>
    public void ShopNotification()
    {
        if (!isInitialized || Shop.NotificationItemCount <= 0)
            return;
        if (!shopAlarm.IsAlive || !shopText.IsAlive)
            FillHudCache();
        ShowBadge(shopAlarm, shopText, Shop.NotificationItemCount);
    }

    /// <summary>Notes a card as new, when it is of a kind that the shop sells.</summary>
    public void ShopNotification(VGOIdentifier cardID, VLayerMask shopLayers, uint level)
    {
        if (!isInitialized || VGOManager.Instance.InstantiateLogicOnly(cardID) is not { } card)
            return;
        var isForSale = shopLayers.Contains(card.Layer);
        VGOManager.Instance.Destroy(card);
        if (!isForSale)
            return;

        var entries = Shop.NotificationItems ??= [];
        if (entries.Find(entry => entry.VgoIdentifier == cardID) is { } known)
            (known.Seen, known.NotificationRise) = (false, true);
        else
            entries.Add(new() { VgoIdentifier = cardID });
        Shop.NotificationItemCount++;
        IsDirty = true;
    }

    public void ResetShopNotificationCount() => Clear(Shop);

    public bool FindVgoInShopNotification(VGOIdentifier vgoID) =>
        ShopEntries?.Exists(entry => entry.VgoIdentifier == vgoID) ?? false;

    public int VGOCountInShopNotification(int layer) =>
        ShopEntries?.Sum(entry => ItemCountInThisLevel(entry.VgoIdentifier, layer)) ?? 0;

    /// <summary>How many of the type the player's level allows; 0 for a type of another layer.</summary>
    public int ItemCountInThisLevel(VGOIdentifier id, int layer) =>
        (int)(
            Array
                .FindLast(
                    LevelUpManager.Instance.GetVGOsUntilLevel(layer, CurrentPlayer.Level),
                    allowed => allowed.VGOID == id
                )
                ?.Count
            ?? 0
        );

    /// <summary>Removes the entries of a category; true when it had any.</summary>
    public bool ResetShopNotification(int category)
    {
        IsDirty |= isInitialized;
        return RemoveShopEntries(category);
    }

    /// <summary>The shop opens on its default category, whose cards count as seen once the player turns to another.</summary>
    public bool RemoveShopCategoryNotification(int layer, int defaultLayer) =>
        layer != defaultLayer && RemoveShopEntries(defaultLayer);

    private static void ShowBadge(Node? badge, TextView? text, int count)
    {
        if (badge.IsAlive)
            badge!.SetActive(true);
        if (text.IsAlive)
            text!.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    private bool RemoveShopEntries(int layer)
    {
        var removed = ShopEntries?.RemoveAll(entry => ItemCountInThisLevel(entry.VgoIdentifier, layer) != 0) > 0;
        IsDirty |= removed;
        return removed;
    }

    private void FillHudCache()
    {
        shopAlarm = FindInHud("ShopAlarm");
        shopText = FindInHud("ShopWarningText")?.Get<TextView>();
    }

    private Node? FindInHud(string name)
    {
        if (!mainBase.IsAlive)
            mainBase = WindowsManager.Instance.Canvas2D.Transform.FindDeep("MainBase");
        return mainBase?.FindDeep(name);
    }
}
