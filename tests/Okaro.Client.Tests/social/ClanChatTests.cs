/*
 * Tests the clan chat against a chat server on real sockets, and ChatLog by itself.
 * JoinClanWithChatAt scripts the chat address and a clan, which makes the client connect, while
 * Connect opens further peers: Sara in the player's clan channel and Nima in another, whose lines
 * arrive as global chat. OpenChat stands behind the server, admits the peers and numbers their
 * lines. Nothing moves by itself, so the local Pump keeps updating the peers until a condition
 * holds.
 */
using System.Net;
using ChatSystem;
using ChatSystem.Client;
using Okaro.Client.Tests.Requests;
using Okaro.Logic.ClanSystem;
using Okaro.Logic.GameManager;
using Okaro.Logic.UserSystem;
using Okaro.Server.Chat;
using Okaro.Server.Transport;
using ClanEvents = Okaro.Logic.ClanSystem.Events;

namespace Okaro.Client.Tests.Social;

public sealed class ClanChatTests : SocialScenario
{
    private static ClanManager Clan => ClanManager.Instance;

    [Fact]
    public void AMembersLineIsKeptThoughItTakesTheGuessedNumberAndAStrangerIsLookedUpOnce()
    {
        using var chat = new ServerHost(new ScriptedServer(), new OpenChat(), new ServerOptions());
        chat.Start();
        JoinClanWithChatAt($"127.0.0.1:{chat.ChatPort}");
        Connection sara = Connect("sara", "K9", chat.ChatPort),
            nima = Connect("nima", "Z1", chat.ChatPort);
        Farm.Requests.Answer("Get_User_Info", """{"UUID":"nima","UN":"Nima"}""");
        Pump(() => Clan.IsConnectdToChat && sara.IsConnected && nima.IsConnected);

        // The other's line takes the number that the own one guessed. The two may come in one update or in two; what
        // the log holds as the other's line comes in is what the window then shows.
        string[] beside = [];
        // The event overwrites beside whenever it is raised, so the value checked later is the log
        // as it stood at the last one. The delegate is kept in a variable so that the same one can
        // be removed.
        Callback<ChatMessage> heard = _ => beside = [.. Clan.ClanChatMessages.Select(line => line.Message)];
        EventManager.AddListener(ClanEvents.CHAT_MESSAGE_RECIEVED, heard);
        sara.BroadcastInChannel("first");
        // Sara's connection is worked here so that her line goes out ahead of the own one, which
        // the final order relies on.
        sara.Update();
        Clan.SendChatMessage("mine", new ChatMessage(Clan.CurrentUserInfo!.Info, Clan.LastChatID + 1, Now, "mine"));
        // Both lines carry number 1 until the server's copy of the own line brings its real
        // number, 2. Only then are the two numbers distinct.
        Pump(() => Clan.ClanChatMessages.Count == 2 && Clan.ClanChatMessages.DistinctBy(line => line.ID).Count() == 2);
        EventManager.RemoveListener(ClanEvents.CHAT_MESSAGE_RECIEVED, heard);
        Assert.Equal(["mine", "first"], beside);
        Assert.Equal(["first", "mine"], Clan.ClanChatMessages.Select(line => line.Message));

        for (var count = 1; count <= 2; count++)
        {
            nima.Broadcast("hello");
            // Waits for one line at a time, so the second arrives when Nima's name is already
            // known and must not cause another lookup.
            Pump(() => Clan.GlobalChatMessages.Count == count);
        }
        Assert.Equal(("Nima", 1), (Clan.GlobalChatMessages[1].Sender.Username, Farm.Requests.Count("Get_User_Info")));

        Farm.Requests.Restore("Get_Clans_Info");
        After(() => EventManager.BroadcastAll("KFC"));
        Assert.False(Clan.IsConnectdToChat);
        sara.Disconnect();
        nima.Disconnect();

        void Pump(Func<bool> until) =>
            Farm.WaitUntil(() =>
            {
                // The chat server needs real time to answer, which the farm's own stepping does
                // not promise, so each round sleeps briefly.
                Thread.Sleep(1);
                sara.Update();
                nima.Update();
                return until();
            });
    }

    /// <summary>
    /// The first address has no port, and the second has one above 65535, the highest a port can
    /// be.
    /// </summary>
    [Theory]
    [InlineData("localhost")]
    [InlineData("localhost:70000")]
    public void AGarbledAddressSwitchesTheChatOff(string address)
    {
        JoinClanWithChatAt(address);
        Clan.SendChatMessageToGlobal("anyone?");

        Assert.Equal((false, 0), (Clan.ChatIsAvailable, Clan.LastChatID));
    }

    /// <summary>The server kept the own line without its override, and only its mark tells it from a like line.</summary>
    [Fact]
    public void LinesAreKeptOnceInOrderAndAnOwnLineTakesItsRealNumberByItsMark()
    {
        UserInfo me = new() { UUID = "me" },
            sara = new() { UUID = "sara" };
        var log = new ChatLog();
        var own = new ChatMessage(me, 4, 0, "\u202Ehi");
        log.AddOwn(own);

        (ChatMessage Line, int? Mark)[] arrivals =
        [
            (new(sara, 5, 0, "\u202Ehi"), null),
            (new(sara, 3, 0, "early"), null),
            (new(sara, 5, 0, "hi"), null),
            (new(me, 9, 0, "hi"), 4),
            (new(me, 10, 0, "hi"), 4),
        ];

        // Select is lazy: the lines enter the log only when ToList runs below, so the check of
        // Messages has to come after it.
        var received = arrivals.Select(arrival => (log.Receive(arrival.Line, arrival.Mark, out var guess), guess));
        // In turn: Sara's 5 is kept, as a like text without a mark is not the own line; 3 is new;
        // the second 5 is a duplicate; 9 with mark 4 returns the guessed line and takes its place;
        // 10 finds mark 4 already used and is kept as a new line.
        Assert.Equal([(true, null), (true, null), (false, null), (true, own), (true, null)], received.ToList());
        Assert.Equal([3, 5, 9, 10], log.Messages.Select(line => line.ID));
    }

    private static Connection Connect(string user, string channel, int port)
    {
        var connection = new Connection(4096)
        {
            Address = "127.0.0.1",
            Port = (ushort)port,
            Username = user,
            ChannelName = channel,
        };
        // This only begins the connection. The caller must go on calling Update until IsConnected
        // is true.
        connection.Connect();
        return connection;
    }

    private void JoinClanWithChatAt(string address)
    {
        // The address is loaded before the clan is read, so that it is known when the clan makes
        // the client join its chat.
        ApplicationSettingsManager.Instance.LoadData(
            Serialization.DeserializeData($$"""{"CHT":{"A":"{{address}}"} }""")!
        );
        Serve(
            "Get_Clans_Info",
            $$"""
            {"CC":"K9","N":"Oaks","D":"","IP":false,"MLTJ":1,"MMC":30,"S":0,"FD":"","AD":"","M":[
              {"UUID":"sara","R":3,"S":1,"NRT":0},{"UUID":"{{Farm.PlayerId}}","R":0,"S":1,"NRT":0}]}
            """
        );
        After(Clan.UpdateClanInfo);
    }

    /// <summary>Admits everyone whose token is empty, as no clan page gave one, and numbers the lines from 1.</summary>
    private sealed class OpenChat : IChatService
    {
        /// <summary>
        /// Holds one key per user, so repeated calls of KeyOf return the same object whatever keyId
        /// asks for.
        /// </summary>
        private readonly Dictionary<string, ChatKey> keys = [];
        /// <summary>
        /// One counter serves all channels, so two lines in K9 followed by two of Nima's take the
        /// numbers 1 to 4.
        /// </summary>
        private int lastId;

        public ChatKey? KeyOf(string user, uint keyId)
        {
            keys.TryAdd(user, new ChatKey(""));
            return keys[user];
        }

        public bool IsMember(string user, string channel) => true;

        public ChatLine Post(string channel, string user, string text) => new(++lastId, 0, user, text);

        public void Report(string user, int lineId) { }
    }
}
