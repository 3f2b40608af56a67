namespace Okaro.Logic.CoreLogic;

/// <summary>
/// The rules of the game, one for each request: the order of its checks, its payment and its reward. The device runs
/// a rule so that the farm changes at once, and the server runs it again to decide.
/// </summary>
public static partial class GameLogic
{
    /// <summary>What providers answer in place of an id or index that does not exist.</summary>
    private const int NotFound = -1;

    public static void OnUserConnected(
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        uint routingId,
        int gameServerId
    ) => common.OpenUserSession(uuid, routingId, gameServerId);

    public static void OnUserDisconnected(ICommonDataProvider common, IGameDataProvider game, uint routingId)
    {
        game.CloseUserSession(routingId);
        common.CloseUserSession(routingId);
    }
}
