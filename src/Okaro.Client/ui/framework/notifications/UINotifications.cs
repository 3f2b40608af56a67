namespace Okaro.UI;

/// <summary>Flying icons and rising toasts over the screen canvas. Requests queue, and leave at a fixed pace.</summary>
public sealed partial class UINotifications : UIMonoBehaviorSingleton<UINotifications>
{
    private readonly Queue<NotificationData> notifications = [];
    private readonly Queue<TextNotificationData> textNotificationList = [];
    private readonly float notificationGapTime = 0.25f;
    private float nextNotificationTime;
    private Node canvas2DTransform = null!;
    private Node canvasRect = null!;

    /// <summary>Where a point lies. The flight projects both kinds through the camera alike.</summary>
    public enum SpaceType
    {
        TwoD = 0,
        ThreeD = 1,
    }

    /// <summary>With a trail several icons fly, and each runs the completion as it lands.</summary>
    public void AddNotification(
        int amount,
        string? name,
        Sprite? icon,
        Vector3 startPosition,
        Node? endPosition,
        SpaceType startSpace,
        SpaceType endSpace,
        Action? onComplete = null,
        bool needTrails = false
    ) =>
        notifications.Enqueue(
            new NotificationData(
                amount,
                name,
                icon,
                startPosition,
                endPosition,
                startSpace,
                endSpace,
                onComplete,
                needTrails
            )
        );

    public void AddProductNotification(
        int amount,
        VGOIdentifier vgoId,
        Vector3 startPosition,
        Node? endPosition,
        SpaceType startSpace,
        SpaceType endSpace
    )
    {
        var name = SystemVGOsList.Instance.GetVGONameByIdentifier(vgoId).Text;
        AddNotification(
            amount,
            name,
            GameResources.LoadMaterialIcon(vgoId.Name),
            startPosition,
            endPosition,
            startSpace,
            endSpace
        );
    }

    public void AddSoftCurrencyNotification(
        int amount,
        Vector3 startPosition,
        Action? onComplete = null,
        bool needTrails = false
    ) =>
        AddNotification(
            amount,
            "",
            GameResources.SoftCurrencyIcon,
            startPosition,
            HudTargets.CoinIcon,
            SpaceType.TwoD,
            SpaceType.TwoD,
            onComplete,
            needTrails
        );

    public void AddHardCurrencyNotification(
        int amount,
        Vector3 startPosition,
        Action? onComplete = null,
        bool needTrails = false
    ) =>
        AddNotification(
            amount,
            "",
            GameResources.HardCurrencyIcon,
            startPosition,
            HudTargets.GemIcon,
            SpaceType.TwoD,
            SpaceType.TwoD,
            onComplete,
            needTrails
        );

    public void AddTextNotification(string notificationText) => AddTextNotification(notificationText, Color.White);

    public void AddTextNotification(string notificationText, Color color) =>
        textNotificationList.Enqueue(new TextNotificationData(notificationText, color));

    /// <summary>Where a world point appears on the screen canvas, measured from its centre.</summary>
    public Vector3 GetScreenPosition(Vector3 position)
    {
        var onScreen = Camera.Main?.WorldToScreenPoint(position) ?? position;
        var size = canvasRect.Size;
        return new Vector3(
            size.X * (onScreen.X / Screen.Width - 0.5f),
            size.Y * (onScreen.Y / Screen.Height - 0.5f),
            0f
        );
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Items.Factory = new CollectedNotificationItemFactory();
        Texts.Factory = new CollectedNotificationTextFactory();
        // The canvas's transform and its rectangle are one node.
        canvas2DTransform = canvasRect = HudTargets.Canvas;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        KeepFlightsUnderWindows();
        if (Time.Now < nextNotificationTime)
            return;
        nextNotificationTime = Time.Now + notificationGapTime;
        if (textNotificationList.TryDequeue(out var toast))
            ShowToast(toast);
        if (notifications.TryDequeue(out var flight))
            Release(flight);
    }

    // Classes, not structs: the framework's queues over this assembly's structs are not compiled ahead of time, and the
    // first collection would compile them in its frame.
    private sealed record NotificationData(
        int Amount,
        string? Name,
        Sprite? Sprite,
        Vector3 StartPosition,
        Node? EndPosition,
        SpaceType StartSpace,
        SpaceType EndSpace,
        Action? OnComplete,
        bool NeedTrail
    );

    private sealed record TextNotificationData(string NotificationText, Color TextColor);
}
