/*
 * Connects the OneSignal client to the game's handlers. Initialize starts the client and then asks
 * for the push id, which goes to the handlers added through OnInitializeCompleted. Arriving
 * messages pass through HandleNotificationReceived to the received handlers.
 */
namespace Okaro.Utilities.PushNotificationSystem;

/// <summary>The other push service, which hands arriving messages to the game.</summary>
public sealed class OneSignalServices(IOneSignalLibrary library) : INotificationServices
{
    private OnInitializeCompletedHandler? initializeCompleted;
    private OnNotificationReceivedHandler? notificationReceived;

    public PushNotificationAPIs API => PushNotificationAPIs.OneSignal;

    public void Initialize(string? id)
    {
        library.Start(id, displayWhileInFront: false, HandleNotificationReceived);
        Note("Initialize ");
        // The handlers are looked up when the id arrives, not when it is requested. One added
        // after that is not called for it.
        library.RequestPushId(pushId => initializeCompleted?.Invoke(pushId));
    }

    public void OnInitializeCompleted(OnInitializeCompletedHandler onComplete)
    {
        Note("OnInitializeCompleted ");
        initializeCompleted += onComplete;
    }

    public void AddNotificationReceivedHandler(OnNotificationReceivedHandler OnRecieved)
    {
        Note("AddNotificationReceivedHandler ");
        notificationReceived += OnRecieved;
    }

    public void RemoveNotificationReceivedHandler(OnNotificationReceivedHandler OnRecieved)
    {
        Note("RemoveNotificationReceivedHandler ");
        notificationReceived -= OnRecieved;
    }

    private static void Note(string step) =>
        UserActionLogger.Instance.Log("[OneSignalServices] " + step, UserActionLogger.Type.PushNotification);

    private void HandleNotificationReceived(NotificationData? data)
    {
        // A message without a payload has nothing to hand on, and reading its id below would
        // throw.
        if (data is null)
            return;
        Note("HandleNotificationReceived ID=" + data.notificationID);
        notificationReceived?.Invoke(data);
    }
}
