/*
 * Builds the protocol's request list once, when the class is first used, and answers lookups from
 * it. Each family method returns rows made by Common or Game, which turn a row's traits into a
 * RequestAttribute through Declare and into marker attributes through Markers. The rows are joined
 * into All, from which Index groups them by name and by number. Both Find overloads and
 * FindBySignature then pick one row out of such a group.
 */
using Okaro.Utilities.ServerSideSupport;

namespace Okaro.Data.LogicRequestSystem;

/// <summary>Every request of the protocol, as both ends know it. The rows are split by family.</summary>
public static partial class RequestTable
{
    /// <summary>All rows; the overloads of a request follow each other in the order in which they are tried.</summary>
    public static IReadOnlyList<RequestMetaData> All { get; } =
    [
        .. ApplicationRequests(),
        .. UsersRequests(),
        .. DataRequests(),
        .. BuildingsRequests(),
        .. ProductionRequests(),
        .. InventoryRequests(),
        .. StoreRequests(),
        .. OffersRequests(),
        .. AnimalsRequests(),
        .. RewardsRequests(),
        .. OrdersRequests(),
        .. QuestsRequests(),
        .. ClansRequests(),
        .. MissionsRequests(),
        .. FriendsRequests(),
        .. CommentsRequests(),
    ];

    /// <summary>
    /// Must stay below All: static initializers run in textual order, so above it this would
    /// receive null instead of the rows.
    /// </summary>
    private static readonly RequestIndex Index = new(All);

    /// <summary>
    /// The value is an array because rows may share a number: 1127 has two, which differ by
    /// LanguageID.
    /// </summary>
    public static IReadOnlyDictionary<int, RequestMetaData[]> ByNumber => Index.ByNumber;

    /// <summary>The overload that takes these arguments exactly as they are boxed.</summary>
    public static RequestMetaData? Find(string name, object?[]? arguments) =>
        MethodMetaData.FirstCompatible(Index.ByName.GetValueOrDefault(name), arguments);

    /// <summary>
    /// A number without rows hands null candidates to FirstCompatible, just as an unknown name does
    /// in the other overload.
    /// </summary>
    public static RequestMetaData? Find(int number, object?[]? arguments) =>
        MethodMetaData.FirstCompatible(ByNumber.GetValueOrDefault(number), arguments);

    /// <summary>The overload that a message names by its type and its first value.</summary>
    public static RequestMetaData? FindBySignature(int number, int signatureCode) =>
        ByNumber.GetValueOrDefault(number)?.FirstOrDefault(request => request.SignatureCode == signatureCode);

    /// <summary>
    /// These shared parameters are computed on each use. As static fields declared here they would
    /// still be null while All, higher up, is being built from them.
    /// </summary>
    private static RequestParameter UserId => Text("UUID");
    private static RequestParameter ObjectId => Text("OUID");

    // The server supplies these two itself, whatever the client sends.
    private static RequestParameter GameServerId =>
        new("GameServerID", new(typeof(int), "const int GameServerID = m_GameServerID;"));
    private static RequestParameter RoutingId =>
        new("RoutingID", new(typeof(uint), "const uint32_t RoutingID = Message.routing_id;"));

    /// <summary>A text that holds an id, unless it is said to hold more.</summary>
    private static RequestParameter Text(string name, int maxLength = TextBounds.Id) =>
        new(name, new(typeof(string)), maxLength);

    /// <summary>
    /// This and the numeric helpers set no maximum length, since RequestParameter.Fits measures
    /// only strings.
    /// </summary>
    private static RequestParameter Bool(string name) => new(name, new(typeof(bool)));

    private static RequestParameter Int(string name) => new(name, new(typeof(int)));

    /// <summary>
    /// Not interchangeable with Int: TravelTypes.Restore turns -1 into null for uint but keeps it
    /// for int.
    /// </summary>
    private static RequestParameter UInt(string name) => new(name, new(typeof(uint)));

    private static RequestParameter Long(string name) => new(name, new(typeof(long)));

    private static RequestParameter Float(string name) => new(name, new(typeof(float)));

    private static RequestParameter Double(string name) => new(name, new(typeof(double)));

    private static RequestMetaData Common(
        int number,
        string name,
        RequestTraits traits,
        params RequestParameter[] parameters
    ) => new(name, Declare(number, RequestAttribute.Types.Common, traits), parameters, [.. Markers(traits)]);

    private static RequestMetaData Game(
        int number,
        string name,
        RequestTraits traits,
        params RequestParameter[] parameters
    ) => new(name, Declare(number, RequestAttribute.Types.Game, traits), parameters, [.. Markers(traits)]);

    /// <summary>
    /// Without Local a request targets the server only; with it, as in row 1001, both client and
    /// server. Caching is decided separately, by Cached.
    /// </summary>
    private static RequestAttribute Declare(int number, RequestAttribute.Types type, RequestTraits traits) =>
        new(
            number,
            type,
            traits.HasFlag(RequestTraits.Local)
                ? RequestAttribute.Targets.ClientAndServer
                : RequestAttribute.Targets.Server,
            traits.HasFlag(RequestTraits.Cached)
                ? RequestAttribute.CachingModes.Required
                : RequestAttribute.CachingModes.None
        );

    /// <summary>
    /// Runs lazily; the spread in Common and Game drains it into the row once.
    /// </summary>
    private static IEnumerable<Attribute> Markers(RequestTraits traits)
    {
        // Yielded for every row, Empty included, whereas the markers below appear only when their
        // trait is set.
        yield return new MockBehaviorAttribute(
            traits.HasFlag(RequestTraits.Mocked)
                ? MockBehaviorAttribute.Behaviors.Implemented
                : MockBehaviorAttribute.Behaviors.Empty
        );
        // A row that is not logged gets no attribute at all, so readers must take absence as None.
        if (traits.HasFlag(RequestTraits.Logged))
            yield return new LogingBehaviorAttribute(LogingBehaviorAttribute.Behaviors.Required);
        if (traits.HasFlag(RequestTraits.Guarded))
            yield return new DuplicateGaurdAttribute();
        if (traits.HasFlag(RequestTraits.Retired))
            yield return new ObsoleteRequestAttribute();
    }
}
