namespace Okaro.QuorinClient;

/// <summary>The messages by which a client and the servers manage their connection.</summary>
public enum InnerClientServerMessageType : byte
{
    PlainPing = 1,
    ClientToMBIntroductionReq = 2,
    ClientToAuthIntroductionReq = 3,
    Disconnect = 4,
    ClientToGSIntroductionReq = 5,
    BatchMessage = 6,
}
