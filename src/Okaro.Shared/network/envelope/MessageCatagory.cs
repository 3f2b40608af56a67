namespace Okaro.QuorinClient;

/// <summary>Whose business a message is: the connection's own, or the game's.</summary>
public enum MessageCatagory : byte
{
    QuorinInnerClientServerMessage = 1,
    QuorinInnerServersMessage = 2,
    Authentication = 3,
    Game = 4,
}
