namespace Okaro.Server.Transport;

/// <summary>One that holds a place of a server, as the places are shared: a connection, or a member of the chat.</summary>
internal interface IPlaceHolder
{
    AddressGroup Group { get; }

    /// <summary>Whether a player has logged in on it; a member of the chat always has.</summary>
    bool HasLoggedIn { get; }

    /// <summary>When it was last heard from, on the system's monotonic clock in milliseconds.</summary>
    long LastHeard { get; }

    /// <summary>Where it came among those that its server took in: a later one came after.</summary>
    long Order { get; }
}
