namespace Okaro.Data;

/// <summary>What the network layer needs to know about the logged-in player.</summary>
internal static partial class CurrentPlayer
{
    // Pending: the UUID of UserManager.Instance's user
    public static UUID UUID => UUID.Invalid;

    // Pending: whether MapLoader.CurrentLoaded is this player's UUID
    public static bool IsOnOwnMap => false;
}
