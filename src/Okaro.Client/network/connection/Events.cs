namespace Okaro.Data.Network;

/// <summary>The event codes of the server connection.</summary>
public static class Events
{
    /// <summary>Carries the new <see cref="QuorinClient.Client.States"/>.</summary>
    public const string NETWORK_STATUS_CHANGE = "NC";
}
