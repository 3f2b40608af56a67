using Okaro.Server.Content;

namespace MeadowHold;

/// <summary>Finds goods that the travelling buyer may be sent for but that no neighbour makes, so no stall would hold.</summary>
internal sealed class MarketCheck(GameContent content) : DataCheck(content)
{
    protected override void Check() =>
        Each(
            MarketSupply.Unmade(Content),
            good => Require(false, good, "may be asked of the travelling buyer, but no neighbour's farm makes it")
        );
}
