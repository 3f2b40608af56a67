/*
 * Tests two push services on one in-memory Library, and the form of the reporter's address.
 * Library runs interface work inline, gives its id at once and keeps the receive callback as
 * Deliver, so a service must be initialised before a test can deliver a message.
 */
using Okaro.ReportService;
using Okaro.Utilities.PushNotificationSystem;

namespace Okaro.Client.Tests;

public sealed class PushTests : ClientTest
{
    private readonly List<string> heard = [];
    private readonly Library library = new();

    [Fact]
    public void ASlowLibraryIsAskedEveryHalfMinuteUntilItHasTheId()
    {
        var service = new Pushe(library);
        service.OnInitializeCompleted(heard.Add);
        service.Initialize(null);
        Host.Run(70);
        library.IsInitialized = true;
        // The library is not ready when asked up to second 60. It becomes ready at 70, but the
        // next question falls at 90, so nothing is heard by 85 and the id comes within the last 60
        // seconds.
        Host.Run(15);
        Assert.Empty(heard);
        Host.Run(60);
        Assert.Equal([library.PushId], heard);
        Assert.True(library.NotificationsEnabled);
    }

    [Fact]
    public void TheOtherServiceHandsOnItsIdAndMessagesWithAPayload()
    {
        var service = new OneSignalServices(library);
        var message = new NotificationData("1", "Ripe", "The wheat is ready", null, null);
        service.OnInitializeCompleted(heard.Add);
        service.AddNotificationReceivedHandler(Hear);
        service.Initialize("app");
        library.Deliver(null);
        library.Deliver(message);
        // Naming Hear again makes an equal delegate, as method and target match, so the removal
        // finds the handler added above and the second delivery goes unheard.
        service.RemoveNotificationReceivedHandler(Hear);
        library.Deliver(message);
        Assert.Equal([library.PushId, "Ripe"], heard);

        void Hear(NotificationData data) => heard.Add(data.title);
    }

    /// <summary>
    /// The slash is added where it is missing and not doubled where it is present.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1/report")]
    [InlineData("http://127.0.0.1/report/")]
    public void AReportersAddressEndsInOneSlash(string address) =>
        Assert.Equal("http://127.0.0.1/report/", new Reporter(address).Endpoint);

    private sealed class Library : IPusheLibrary, IOneSignalLibrary
    {
        public bool IsInitialized { get; set; }
        public string PushId => "device";
        public bool NotificationsEnabled { get; set; }
        public Action<NotificationData?> Deliver { get; private set; } = null!;

        public void Start(string? appId, bool displayWhileInFront, Action<NotificationData?> onReceived) =>
            Deliver = onReceived;

        public void RequestPushId(Action<string> onAvailable) => onAvailable(PushId);

        public void RunOnInterfaceThread(Action work) => work();

        public void Initialize(bool offerStoreServices) { }

        public void SetSubscribed(string topic, bool subscribed) { }

        public void SendToDevice(string pushId, string title, string body) { }

        public void CreateChannel(string channelId, string name) { }

        public void RemoveChannel(string channelId) { }
    }
}
