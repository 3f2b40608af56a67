/*
 * Numbers the parameters that Message writes as decimal text keys, 30 as "30", so both ends must
 * agree on them.
 */
namespace Okaro.QuorinClient;

/// <summary>The keys of a message's parameter map.</summary>
public enum DataParameters : byte
{
    IP = 1,
    DeviceID = 2,
    AuthenticationServerIP = 3,
    AuthenticationServerPort = 4,
    attemptNumber = 5,
    PeerID = 6,
    UserName = 7,
    Version = 8,
    OperationResult = 9,
    ResponseCode = 11,
    GameServerIP = 30,
    GameServerPort = 31,
    GameServername = 40,
}
