namespace Okaro.QuorinClient;

/// <summary>The kind of socket that sent a message.</summary>
public enum ZSocketType : byte
{
    Client = 1,
    Server = 2,
    Response = 3,
}
