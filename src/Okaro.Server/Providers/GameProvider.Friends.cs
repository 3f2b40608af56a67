using Okaro.Server.Friends;

namespace Okaro.Server.Providers;

/// <summary>
/// Friendships and the search for players. The request's policy has made sure that the caller is the one whose id
/// comes first, except in an answer to a request, which either of the two may send.
/// </summary>
internal sealed partial class GameProvider
{
    private const int NoStatus = 0;
    private const int Waiting = 1;
    private const int Accepted = 2;

    private Friendships Friendships => new(Database);

    public string Get_Filtered_User(string filterValue) =>
        UsersJson(new UserSearch(World).Find(filterValue, Player).Select(PublicOf));

    /// <summary>The guide first, whom nobody can remove; then the others in the order in which they came.</summary>
    public string Get_Friendship_Data(string uuid)
    {
        var guide = World.Neighbourhood.Guide is { } neighbour ? World.Neighbourhood.NumberOf(neighbour) : 0;
        var links = Friendships.Of(Player.Number).OrderBy(link => link.Other != guide);
        return UsersJson(
            links.Select(link =>
                PublicOf(World.Accounts.FindByNumber(link.Other)!)
                    .With("MS", StatusOf(link, Player.Number))
                    .With("OS", StatusOf(link, link.Other))
            )
        );
    }

    public bool Are_Friend_Together(string uuid, string targetUuid) => LinkWith(targetUuid) is not null;

    /// <summary>Asking one who has asked first is accepting, while there is room; asking again is refused.</summary>
    public bool Update_Friend_Request_Status(string uuid, string targetUuid)
    {
        if (
            LinkWith(targetUuid) is not { IsAccepted: false } link
            || link.Asker == Player.Number
            || !HasRoom(Player.Number)
        )
            return false;
        Friendships.Accept(Player.Number, link.Other, Time.Now);
        Tell(link.Other);
        return true;
    }

    /// <summary>Friends and the player's own open requests: what the limit counts, on either side.</summary>
    public int Get_Friend_Count(string uuid) =>
        World.Accounts.Find(uuid) is { } player ? Friendships.CountOf(player.Number) : 0;

    public bool Add_Friend_Request(string uuid, string targetUuid)
    {
        if (World.Accounts.Find(targetUuid) is not { } target || target.Number == Player.Number)
            return false;
        Friendships.Ask(Player.Number, target.Number, Time.Now);
        Tell(target.Number);
        Friendships.TrimAskedOf(target.Number).ForEach(Tell);
        return true;
    }

    /// <summary>Whether one more friend fits, beside the player's friends and the requests that they have made.</summary>
    private bool HasRoom(long player) => Friendships.CountOf(player) < Friendships.Limit;

    /// <summary>The one asked may accept or refuse; the one who asked may only withdraw. Either may send it.</summary>
    /// <param name="uuid">The one who was asked.</param>
    /// <param name="targetUuid">The one who asked.</param>
    public bool Response_Friend_Request(string uuid, string targetUuid, bool acceptance)
    {
        if (
            World.Accounts.Find(uuid) is not { } asked
            || World.Accounts.Find(targetUuid) is not { } asker
            || Friendships.Between(asked.Number, asker.Number) is not { IsAccepted: false } link
            || link.Asker != asker.Number
            || (acceptance && (Login.PlayerId != asked.Id || !HasRoom(asked.Number)))
        )
            return false;
        if (acceptance)
            Friendships.Accept(asked.Number, asker.Number, Time.Now);
        else
            Friendships.End(asked.Number, asker.Number);
        Tell(Login.PlayerId == asked.Id ? asker.Number : asked.Number);
        return true;
    }

    /// <summary>Ends a friendship; never the one with the guide.</summary>
    public bool Remove_Friend(string uuid, string targetUuid)
    {
        if (LinkWith(targetUuid) is not { IsAccepted: true } link || targetUuid == World.Neighbourhood.Guide?.PlayerId)
            return false;
        Friendships.End(Player.Number, link.Other);
        Tell(link.Other);
        return true;
    }

    /// <summary>What anyone may know of a player, with a neighbour's name in the language of the one who asks.</summary>
    private JsonObject PublicOf(Player player) =>
        WireJson.User(player).With("UN", World.Neighbourhood.NameOf(player.Id, Player.Profile.Language));

    private Friendships.Link? LinkWith(string targetUuid) =>
        World.Accounts.Find(targetUuid) is { } target ? Friendships.Between(Player.Number, target.Number) : null;

    private static int StatusOf(Friendships.Link link, long side) =>
        link.IsAccepted ? Accepted
        : link.Asker == side ? Waiting
        : NoStatus;

    /// <summary>The other player's client reads their friendships again, at once if online, else when next it comes.</summary>
    private void Tell(long player)
    {
        var other = World.Accounts.FindByNumber(player)!;
        Messenger.Tell(other, new JsonObject { ["dataType"] = (int)OperationTypes.FriendsChanged });
    }

    private static string UsersJson(IEnumerable<JsonNode> users) =>
        new JsonObject { ["UL"] = WireJson.Array(users) }.ToJsonString();
}
