namespace Okaro.Server.Players;

/// <summary>What has happened to a player that their client has not yet fetched, each as the JSON it will be sent.</summary>
internal sealed class Inbox
{
    public List<string> Operations { get; set; } = [];
}
