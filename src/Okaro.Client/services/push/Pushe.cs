/*
 * Registers the device with the Pushe client and passes topics, channels and messages on to it.
 * Initialize hands the client's start to the interface thread, and Register then checks again and
 * again until the client is ready, when it delivers the push id. Without a library the other calls
 * do nothing.
 */
namespace Okaro.Utilities.PushNotificationSystem;

/// <summary>The push service in use. Without its library the game runs without push.</summary>
public sealed class Pushe(IPusheLibrary? library) : INotificationServices
{
    private const float RETRY_DELAY = 30f;

    private readonly bool showGooglePlayDialog = true;
    private OnInitializeCompletedHandler? InitializeCompleted;

    public PushNotificationAPIs API => PushNotificationAPIs.Pushe;

    /// <summary>The library takes the game's id from its own configuration, not from here.</summary>
    public void Initialize(string? id)
    {
        Note("[Pushe] Initialize Begin");
        library?.RunOnInterfaceThread(() =>
        {
            library.Initialize(showGooglePlayDialog);
            Note("[Pushe] Initialized ");
        });
        // The start may still be pending here, which Register allows for. With LocalPushLibrary it
        // has already run, so the id is delivered within this call and handlers must be added
        // before it.
        Register();
    }

    public void OnInitializeCompleted(OnInitializeCompletedHandler onComplete)
    {
        Note("[PusheServices]  OnInitializeRegisterCalled  ");
        InitializeCompleted += onComplete;
    }

    // The library keeps arriving messages to itself, so there is nothing to hand on.
    public void AddNotificationReceivedHandler(OnNotificationReceivedHandler OnRecieved) { }

    public void RemoveNotificationReceivedHandler(OnNotificationReceivedHandler OnRecieved) { }

    public void Subscribe(string topic) => library?.SetSubscribed(topic, true);

    public void Unsubscribe(string topic) => library?.SetSubscribed(topic, false);

    public void SetNotificationOff() => library?.NotificationsEnabled = false;

    public void SendNotification(string pushId, string title, string body) =>
        library?.SendToDevice(pushId, title, body);

    public void CreateNotificationChannel(string channelId, string name) => library?.CreateChannel(channelId, name);

    public void RemoveNotificationChannel(string channelId) => library?.RemoveChannel(channelId);

    private static void Note(string step) =>
        UserActionLogger.Instance.Log(step, UserActionLogger.Type.PushNotification);

    private void Register()
    {
        // The pattern also matches a null library, so the id is then not delivered and the check
        // is only scheduled again.
        if (library is not { IsInitialized: true })
        {
            JobManager.Instance.AddOnce(Register, RETRY_DELAY);
            return;
        }
        // Registering turns notifications on, even after an earlier SetNotificationOff.
        library.NotificationsEnabled = true;
        InitializeCompleted?.Invoke(library.PushId);
    }
}
