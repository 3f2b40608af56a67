namespace Okaro.Server.Players;

/// <summary>
/// What the store has done for a player: the special offers that the server has made and that are not yet taken, and
/// the day on which each pack was last given. It is the one account of what the store will give, which every device of
/// the player reads again, so that no restart of either end offers what the server refuses.
/// </summary>
internal sealed class StoreDealings
{
    /// <summary>The end of each special offer that stands or stood and was not taken, in server seconds, by name.</summary>
    public Dictionary<string, double> Offers { get; set; } = [];

    /// <summary>The start of the day, in server seconds, on which each pack was last given, by name.</summary>
    public Dictionary<string, double> Taken { get; set; } = [];

    public bool IsTakenOn(string pack, double day) => Taken.GetValueOrDefault(pack, -1) == day;

    public bool Stands(string offer, double now) => Offers.GetValueOrDefault(offer) > now;
}
