/*
 * Reports of collected items arrive through the UI_NOTIFICATION_UPDATE event while the component
 * is active, and wait in a list that OnFrame drains from the front. Send picks the destination,
 * the experience panel or the storage icon, and the SetNotification overloads reduce the request
 * to one call of UINotifications.AddNotification, where it queues again at that class's own pace.
 * Callers that use SetNotification or SetCollectNotification directly bypass the list, so their
 * requests are neither merged nor held back here.
 */
namespace Okaro.UI.Windows;

using SpaceType = UINotifications.SpaceType;

/// <summary>Merges bursts of collecting into one flight for each source and item, and sends one a second.</summary>
public sealed class WindowCollectNotificationManager : UIMonoBehaviorSingleton<WindowCollectNotificationManager>
{
    /// <summary>
    /// Lookup names for HudTargets.Find, a window and then an object in it; another spelling looks
    /// up another object.
    /// </summary>
    private const string HUD_WINDOW = "MainBase";
    private const string EXPERIENCE_PANEL = "ExpriencePanel";
    private const string STORAGE_WINDOW = "StorageIndicatorWindow";
    private const string STORAGE_ICON = "StorageIndicatorIcon";

    /// <summary>The icon of experience.</summary>
    public Sprite? icon;

    /// <summary>
    /// Kept in order of first report. Merging leaves an entry in its place, so a source that keeps
    /// yielding is not pushed back.
    /// </summary>
    private readonly List<UINotificationManager> notificationsList = [];
    private readonly float updateGap = 1f;
    private float nextUpdateTime;

    /// <summary>Something was collected; the invalid identifier stands for experience.</summary>
    public void NotificationUpdate(VGO? source, VGOIdentifier item, int count, Vector3 position)
    {
        // Reports of 2 and then 3 of one item from one source leave as a single flight of 5. It
        // starts from the first report's position; the later position is dropped.
        if (notificationsList.Find(entry => entry.ParentVGO == source && entry.ItemIdentifier == item) is { } waiting)
            waiting.NotificationCount += count;
        else
            notificationsList.Add(new UINotificationManager(source, item, position, count));
    }

    public void SetNotification(
        uint xp,
        string name,
        Sprite? icon,
        Vector3 positionBegin,
        Node? positionEnd,
        SpaceType beginSpaceType,
        SpaceType endSpaceType,
        Action? onComplete = null
    ) => SetNotification((int)xp, name, icon, positionBegin, positionEnd, beginSpaceType, endSpaceType, onComplete);

    public void SetNotification(
        int xp,
        string name,
        Sprite? icon,
        Vector3 positionBegin,
        Node? positionEnd,
        SpaceType beginSpaceType,
        SpaceType endSpaceType,
        Action? onComplete = null
    ) =>
        UINotifications.Instance.AddNotification(
            xp,
            name,
            icon,
            positionBegin,
            positionEnd,
            beginSpaceType,
            endSpaceType,
            onComplete
        );

    /// <summary>Flies to an object of a window on the screen canvas. Whatever the target, the storage icon pulses.</summary>
    public void SetNotification(
        int xp,
        string nameOfWindow,
        string nameOfObject,
        string name,
        Sprite? icon,
        Vector3 position,
        SpaceType beginSpaceType,
        SpaceType endSpaceType,
        Action? onComplete = null
    )
    {
        var target = HudTargets.Find(nameOfWindow, nameOfObject);
        // Added delegates run in order, the pulse before the caller's action, and a null
        // onComplete leaves just the pulse. No trail is requested, so they run once for the
        // flight.
        SetNotification(
            xp,
            name,
            icon,
            position,
            target,
            beginSpaceType,
            endSpaceType,
            (Action)HudTargets.PulseStorageIcon + onComplete
        );
    }

    public void SetNotification(
        int xp,
        string nameOfWindow,
        string nameOfObject,
        string name,
        VGOIdentifier icon,
        Vector3 position,
        SpaceType beginSpaceType,
        SpaceType endSpaceType
    )
    {
        // The sprite is loaded by the name of the identifier that the list returns, not by that of
        // the argument.
        var sprite = GameResources.LoadMaterialIcon(SystemVGOsList.Instance.GetVGOIdentifier(icon).Name);
        SetNotification(xp, nameOfWindow, nameOfObject, name, sprite, position, beginSpaceType, endSpaceType);
    }

    /// <summary>Flies an item to the first object of a definition on the map.</summary>
    public void SetCollectNotification(
        int id,
        int count,
        VGOIdentifier collectibleItem,
        Vector3 vgoPosition,
        SpaceType beginSpaceType,
        SpaceType endSpaceType
    )
    {
        // If the map has no such object the target is null, and the request is queued all the
        // same.
        var target = MapLoader.Instance.FindVGO(new VGOIdentifier(id))?.Node;
        UINotifications.Instance.AddProductNotification(
            count,
            collectibleItem,
            vgoPosition,
            target,
            beginSpaceType,
            endSpaceType
        );
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        icon = GameResources.XPIcon;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // The type arguments and the method must match those in OnDeactivate for the listener to
        // be removed. Entries still waiting at deactivation stay in the list.
        EventManager.AddListener<VGO, VGOIdentifier, int, Vector3>(
            WindowEvents.UI_NOTIFICATION_UPDATE,
            NotificationUpdate
        );
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<VGO, VGOIdentifier, int, Vector3>(
            WindowEvents.UI_NOTIFICATION_UPDATE,
            NotificationUpdate
        );
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Time.Now < nextUpdateTime)
            return;
        // The clock moves on even when nothing waits, so an empty check at 10.0 holds a report
        // made at 10.2 until the first frame from 11.0. That wait is what gives further reports
        // time to merge.
        nextUpdateTime = Time.Now + updateGap;
        if (notificationsList is not [var oldest, ..])
            return;
        // Once taken out, the entry can no longer grow: the next report of the same source and
        // item opens a new one with its own position.
        notificationsList.RemoveAt(0);
        Send(oldest.NotificationCount, oldest.ItemIdentifier, oldest.BeginPosition);
    }

    private void Send(int count, VGOIdentifier item, Vector3 from)
    {
        // The type of the icon argument chooses the overload: a ready sprite for experience, an
        // identifier still to be resolved for items.
        if (item == VGOIdentifier.Invalid)
            SetNotification(count, HUD_WINDOW, EXPERIENCE_PANEL, "", icon, from, SpaceType.ThreeD, SpaceType.TwoD);
        else
            SetNotification(count, STORAGE_WINDOW, STORAGE_ICON, "", item, from, SpaceType.ThreeD, SpaceType.TwoD);
    }

    /// <summary>What one source has yielded of one item since its last flight.</summary>
    private sealed record UINotificationManager(
        VGO? ParentVGO,
        VGOIdentifier ItemIdentifier,
        Vector3 BeginPosition,
        int NotificationCount
    )
    {
        /// <summary>
        /// Redeclared with a setter, since a positional property of a record class is init-only and
        /// the count must grow while the entry waits.
        /// </summary>
        public int NotificationCount { get; set; } = NotificationCount;
    }
}
