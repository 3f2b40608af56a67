namespace Okaro.Utilities.PushNotificationSystem;

/// <summary>Registers the device for push messages, and tells the server its push id.</summary>
public sealed class PushNotificationManager : WorldMonoBehaviorSingleton<PushNotificationManager>
{
    public INotificationServices Service { get; } = new Pushe(new LocalPushLibrary());

    /// <summary>The device's push id is known.</summary>
    public bool IsServiceInitialized { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Service.OnInitializeCompleted(OnCompleted);
        Service.Initialize(null);
    }

    private void OnCompleted(string userID)
    {
        IsServiceInitialized = true;
        LogicProxy.Send_Push_Notification_ID(CurrentPlayer.UUID, Service.API, userID);
    }
}
