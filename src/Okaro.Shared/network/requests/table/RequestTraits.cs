namespace Okaro.Data.LogicRequestSystem;

/// <summary>Shorthand for the columns of a row in the request table.</summary>
[Flags]
internal enum RequestTraits
{
    /// <summary>Sent to the server, and nothing more.</summary>
    Plain = 0,

    /// <summary>Its rule also runs on the device.</summary>
    Local = 1,

    /// <summary>Kept in the request cache until the server has answered.</summary>
    Cached = 2,
    Logged = 4,

    /// <summary>A repeat of it must have no second effect.</summary>
    Guarded = 8,
    Mocked = 16,

    /// <summary>No longer sent, but still part of the protocol.</summary>
    Retired = 32,

    /// <summary>A change to the farm, which must be neither lost nor applied twice.</summary>
    Durable = Cached | Logged | Guarded,
}
