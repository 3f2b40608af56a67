namespace Okaro.Utilities.PushNotificationSystem;

/// <summary>What the game needs of the Pushe client, which shows arriving messages itself.</summary>
public interface IPusheLibrary
{
    bool IsInitialized { get; }
    string PushId { get; }
    bool NotificationsEnabled { get; set; }

    void RunOnInterfaceThread(Action work);
    void Initialize(bool offerStoreServices);
    void SetSubscribed(string topic, bool subscribed);
    void SendToDevice(string pushId, string title, string body);
    void CreateChannel(string channelId, string name);
    void RemoveChannel(string channelId);
}
