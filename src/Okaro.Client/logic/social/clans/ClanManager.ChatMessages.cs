using ChatSystem.Client;

namespace Okaro.Logic.ClanSystem;

// What is said in the clan's chat and in the global one.
public sealed partial class ClanManager
{
    private const string NoConnection = "Chat Connection is null , what are you doing?";

    private readonly ChatLog globalMessages = new();
    private readonly ChatLog clanMessages = new();
    private readonly Dictionary<UUID, UserInfo> cachedUsersInfo = [];

    public IReadOnlyList<ChatMessage> GlobalChatMessages => globalMessages.Messages;
    public IReadOnlyList<ChatMessage> ClanChatMessages => clanMessages.Messages;

    /// <summary>The highest number so far, from which the number of the player's next line is guessed.</summary>
    public int LastChatID { get; private set; }

    /// <summary>Keeps the player's own copy, sent or not, without an event: the window shows it itself.</summary>
    public void SendChatMessage(string message, ChatMessage chatItem)
    {
        if (!ChatIsAvailable)
            return;

        RequireConnected()?.BroadcastInChannel(message, mark: chatItem.ID);
        clanMessages.AddOwn(chatItem);
        LastChatID = Math.Max(LastChatID, chatItem.ID);
    }

    public void SendChatMessageToGlobal(string message)
    {
        if (!ChatIsAvailable)
            return;

        RequireConnected()?.Broadcast(message);
        LastChatID++;
    }

    public void ReportMessage(int id)
    {
        Development.Assert(chatConnection is not null, NoConnection);
        chatConnection?.Report(id);
    }

    /// <summary>
    /// The membership has ended, and the clan's conversation with it: one who joins again comes in as a newcomer, and is
    /// shown the last lines that the chat's server sends a newcomer, those heard before among them.
    /// </summary>
    private void LeaveClanChat()
    {
        DisconnectFromChat();
        clanMessages.Forget();
    }

    private Connection? RequireConnected()
    {
        Development.Assert(chatConnection is not null, NoConnection);
        Development.Assert(
            chatConnection is not { IsConnected: false },
            "Chat Connection is not connected , what are you doing?"
        );
        return IsConnectdToChat ? chatConnection : null;
    }

    private void OnGlobalChatMessageRecieved(BroadcastMessageReceivedEventArgs line) =>
        Receive(line, member: null, globalMessages, Events.GLOBAL_CHAT_MESSAGE_RECIEVED);

    private void OnChatMessageReceived(ChannelMessageReceivedEventArgs line)
    {
        if (RequireClan("User is not in a clan , what we are you doing?") is not null)
            Receive(line, FindMember(line.From)?.Info, clanMessages, Events.CHAT_MESSAGE_RECIEVED, line.Mark);
    }

    /// <summary>A stranger's line waits for the stranger's record, and is lost without it.</summary>
    private void Receive(MessageReceivedEventArgs line, UserInfo? member, ChatLog log, string code, int? mark = null)
    {
        if (log.HasReceived(line.ID))
            return;

        if ((member ?? cachedUsersInfo.GetValueOrDefault(line.From)) is { } known)
            Store(known);
        else
            LogicProxy.Get_User_Info(line.From).OnFinalized(result => Store(result.Info));

        void Store(UserInfo sender)
        {
            if (string.IsNullOrEmpty(sender.UUID.Value))
                return;

            cachedUsersInfo.TryAdd(sender.UUID, sender);
            LastChatID = Math.Max(LastChatID, line.ID);
            var message = new ChatMessage(sender, line.ID, line.Timestamp, line.Text);
            if (!log.Receive(message, mark, out var guess))
                return;
            if (guess is { } own)
                EventManager.BroadcastAll(Events.OWN_CHAT_MESSAGE_CONFIRMED, own, message);
            else
                EventManager.BroadcastAll(code, message);
        }
    }
}
