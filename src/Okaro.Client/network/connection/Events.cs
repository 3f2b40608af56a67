namespace Okaro.Data.Network;

/// <summary>The event codes of the server connection.</summary>
public static partial class Events
{
    [Event("NetworkStatusChange", typeof(QuorinClient.Client.States))]
    public const string NETWORK_STATUS_CHANGE = "NC";
}
