namespace Okaro.Server.Players;

/// <summary>One crate of a ship, which asks for a number of one kind of goods.</summary>
/// <param name="RewardText">The reward record, fixed when the ship was dealt.</param>
/// <param name="SkipGems">What filling the crate without its goods costs.</param>
internal sealed record ShipCrate(int Id, int Item, uint Count, string RewardText, uint SkipGems)
{
    public bool IsFilled { get; set; }
}
