namespace Okaro.Utilities.PushNotificationSystem;

/// <summary>What the game needs of the OneSignal client.</summary>
public interface IOneSignalLibrary
{
    /// <summary>A message without a payload arrives as null.</summary>
    void Start(string? appId, bool displayWhileInFront, Action<NotificationData?> onReceived);

    void RequestPushId(Action<string> onAvailable);
}
