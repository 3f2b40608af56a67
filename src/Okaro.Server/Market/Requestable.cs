namespace Okaro.Server.Market;

/// <summary>The goods that the travelling buyer may be sent for, as the buyer window lists them.</summary>
internal sealed class Requestable(GameContent content)
{
    public IEnumerable<Definition> All =>
        content.Catalogue.All.Where(good => content.Market.Requestable.Contains(good.Layer) && UnlockLevel(good) > 0);

    /// <summary>Of a layer that may be asked for, and listed by a level no higher than the player's.</summary>
    public bool IsOpenTo(int item, uint level) =>
        content.Catalogue.Template(item) is { } good
        && content.Market.Requestable.Contains(good.Layer)
        && UnlockLevel(good) is > 0 and var unlock
        && unlock <= level;

    private int UnlockLevel(Definition good) => content.Levels.GetVGORequirementLevel(good.Identifier);
}
