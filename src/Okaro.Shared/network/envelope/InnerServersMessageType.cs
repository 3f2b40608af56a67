namespace Okaro.QuorinClient;

/// <summary>The messages between servers; a client never sends them.</summary>
public enum InnerServersMessageType : byte
{
    AuthServerIntroductionToMB = 1,
    MBDeliverClientToAuth = 2,
    AuthDeliverClientToGS = 3,
    GSServerIntroductionToAuth = 4,
}
