namespace Okaro.Utilities.PushNotificationSystem;

public delegate void OnInitializeCompletedHandler(string userID);

public delegate void OnNotificationReceivedHandler(NotificationData data);

/// <summary>A push service, whichever it is.</summary>
public interface INotificationServices
{
    PushNotificationAPIs API { get; }

    void Initialize(string? id);

    /// <summary>Adds a handler that receives the device's push id once it is registered.</summary>
    void OnInitializeCompleted(OnInitializeCompletedHandler onComplete);

    void AddNotificationReceivedHandler(OnNotificationReceivedHandler OnRecieved);
    void RemoveNotificationReceivedHandler(OnNotificationReceivedHandler OnRecieved);
}
