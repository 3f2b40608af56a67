namespace Okaro.Data;

/// <summary>What the network layer needs to know about the logged-in player.</summary>
internal static partial class CurrentPlayer
{
    public static UUID UUID => UserManager.HasInstance ? UserManager.Instance.User.Info.UUID : UUID.Invalid;

    public static bool IsOnOwnMap => MapLoader.HasInstance && MapLoader.Instance.CurrentLoaded == UUID;
}
