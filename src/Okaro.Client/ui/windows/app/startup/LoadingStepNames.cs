/*
 * Turns the internal name of a loading step into a text for the player. StartupScreen passes in
 * the name of a client state or the class name of a state machine step, KeyOf maps it to a shared
 * key, and Of fetches the text under that key.
 */
namespace Okaro.UI;

/// <summary>What the start-up screens call a step, in words that a player knows.</summary>
internal static class LoadingStepNames
{
    public static FixedText Of(string step) => FixedText.Of("loading.step." + KeyOf(step));

    /// <summary>
    /// Names are matched exactly, spelling included, so a renamed state or step class drops to
    /// "preparing" without an error. "Authenticated" gives "signing_in", which Of looks up as
    /// "loading.step.signing_in". A new key must also be entered in Keys, which is a separate list.
    /// </summary>
    public static string KeyOf(string step) =>
        step switch
        {
            "ConnectingToMasterServer" or "ConnectedToMasterServer" => "finding",
            "ConnectingToAuthenticatorServer" or "ConnectedToAuthenticatorServer" => "knocking",
            "Authenticating" or "Authenticated" or "Authentication" => "signing_in",
            "ConnectingToGameServer" or "ConnectedToGameServer" => "connecting",
            "Disconnected" => "disconnected",
            "SyncLastRequestNumber" or "TimeSynronization" => "syncing",
            "IsUnderMaintenance" => "server_check",
            "VersionCheck" => "version_check",
            "DeactivatedUser" => "closed",
            "UpdatingUserInfo" => "profile",
            "SendingCachedRequests" => "sending",
            "UpdatingSubSystemsData" or "LoadingSubSystemData" => "data",
            "UpdatingSubSystemsState" or "LoadingSubSystemState" => "farm",
            "StartingGame" or "Exit" => "entering",
            _ => "preparing",
        };

    /// <summary>Every key that a step can name.</summary>
    public static IEnumerable<string> Keys =>
        new[]
        {
            "finding",
            "knocking",
            "signing_in",
            "connecting",
            "disconnected",
            "syncing",
            "server_check",
            "version_check",
            "closed",
            "profile",
            "sending",
            "data",
            "farm",
            "entering",
            "preparing",
        }.Select(key => "loading.step." + key);
}
