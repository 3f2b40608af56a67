using System.Security.Cryptography;
using System.Text;

namespace Okaro.Utilities.PushNotificationSystem;

/// <summary>Stands in for the push client on the desktop: the device has a steady id, and no message ever travels.</summary>
internal sealed class LocalPushLibrary : IPusheLibrary
{
    private const int ID_LENGTH = 16;

    public bool IsInitialized { get; private set; }
    public bool NotificationsEnabled { get; set; }
    public HashSet<string> Topics { get; } = [];
    public Dictionary<string, string> Channels { get; } = [];

    // A hash, because the device's identifier itself is what logs the player in.
    public string PushId =>
        "local-"
        + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(SystemInfo.UniqueDeviceIdentifier.Value)))[
            ..ID_LENGTH
        ];

    /// <summary>The main thread is the desktop's interface thread.</summary>
    public void RunOnInterfaceThread(Action work) => work();

    public void Initialize(bool offerStoreServices) => IsInitialized = true;

    public void SetSubscribed(string topic, bool subscribed) =>
        _ = subscribed ? Topics.Add(topic) : Topics.Remove(topic);

    public void SendToDevice(string pushId, string title, string body) =>
        Log.Info($"No push service carries \"{title}\" to {pushId}.");

    public void CreateChannel(string channelId, string name) => Channels[channelId] = name;

    public void RemoveChannel(string channelId) => Channels.Remove(channelId);
}
