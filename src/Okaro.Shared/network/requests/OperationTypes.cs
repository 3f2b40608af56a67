namespace Okaro.Data.Network;

/// <summary>The "dataType" of an operation that the server keeps for a player until the client fetches it.</summary>
public enum OperationTypes
{
    Restart = 5,
    SearchResultReady = 6,
    KickedFromClan = 10,
    SomeoneDonated = 11,
    RankChanged = 12,
    SomeoneJoinedClan = 13,
    FriendsChanged = 14,
    SomeoneAppliedToClan = 15,
    ApplicationRefused = 16,
    CommentLeft = 17,
    CommentRemoved = 18,
    OfferSold = 29,
    AddToInventory = 30,

    /// <summary>News went unread past the inbox's bounds; "kinds" names what it told of, to be read again.</summary>
    NewsMissed = 40,
}
