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

    /// <summary>A server's word that it is full and has turned the connection away; the line closes after it.</summary>
    ServerFull = 7,
}
