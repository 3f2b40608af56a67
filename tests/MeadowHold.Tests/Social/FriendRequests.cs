using Okaro.Testing;

namespace MeadowHold.Tests.Social;

/// <summary>Friend requests answered as a player does, in the friends window.</summary>
internal static class FriendRequests
{
    /// <summary>Accepts the first request that waits, and closes the window again.</summary>
    public static void AcceptFirst(Game game)
    {
        game.Tap("Friends_Button");
        game.Tap("RequestsButton");
        game.Tap("AcceptRequestButton");
        game.Wait(1.Seconds());
        game.Tap("FriendListWindow/CloseButton");
        game.Wait(1.Seconds());
    }
}
