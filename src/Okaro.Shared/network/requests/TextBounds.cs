namespace Okaro.Data.LogicRequestSystem;

/// <summary>
/// The longest text, in UTF-16 code units, that each kind of argument may travel in. Each is what its field can hold,
/// with room for what the server takes out of it (blanks that run together, controls); the device's inputs keep well
/// inside. A longer one is refused at the wire, before anything keeps or parses it.
/// </summary>
public static class TextBounds
{
    /// <summary>An id that the server checks as one: a player's, an object's, an offer's; a code; an event's name.</summary>
    public const int Id = 64;

    /// <summary>A device's own id, which the device makes.</summary>
    public const int Device = 128;

    /// <summary>A name, which is kept at 24, or what a search looks for.</summary>
    public const int Name = 128;

    /// <summary>A clan's description, a comment, an address, a push id, a flag.</summary>
    public const int Line = 1024;

    /// <summary>A record that the device writes: the settings, a quest's actions, a reward's data, a problem's words.</summary>
    public const int Record = 16 * 1024;

    /// <summary>What the device tells of a mismatch or a problem, which the server only keeps for whoever runs it.</summary>
    public const int Report = 32 * 1024;
}
