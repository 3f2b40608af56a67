namespace Okaro.Server.Players;

/// <summary>The travelling buyer whom a player has hired, and what he is doing for them.</summary>
internal sealed class BuyerHire
{
    /// <summary>When the hire ends; it lasts beyond while bought goods wait to be brought in.</summary>
    public double Until { get; set; }

    /// <summary>The good that he was last sent for; null before the first search.</summary>
    public int? Item { get; set; }

    public double SearchEnd { get; set; }

    /// <summary>Set once the search's end has been told to the player.</summary>
    public bool IsSearchTold { get; set; }

    /// <summary>When he may search again.</summary>
    public double NextRequest { get; set; }

    /// <summary>The offers that the search found, cheapest first.</summary>
    public List<string> Found { get; set; } = [];

    public uint BoughtCount { get; set; }
}
