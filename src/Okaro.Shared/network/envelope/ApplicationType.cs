namespace Okaro.QuorinClient;

/// <summary>The ends of a message: the client, the master balancer, the authenticator and the game server.</summary>
public enum ApplicationType : byte
{
    ClientApp = 1,
    MBApp = 2,
    AuthApp = 3,
    GSApp = 4,
}
