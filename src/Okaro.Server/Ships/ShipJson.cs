/*
 * Builds the JSON text for one ship, nesting one object per crate in the order the ship holds
 * them.
 */
namespace Okaro.Server.Ships;

/// <summary>A ship as the client reads it: its times in whole seconds, its reward and its crates.</summary>
internal static class ShipJson
{
    /// <summary>
    /// The casts drop any fraction of a second, so 12.9 becomes 12. RewardText must already be
    /// JSON: parsing nests it as a value, not a quoted string, and malformed text throws.
    /// </summary>
    public static string Write(ShipCall ship, Catalogue catalogue) =>
        new JsonObject
        {
            ["ID"] = ship.Id,
            ["FT"] = (long)ship.FinishTime,
            ["RT"] = (long)ship.RefreshTime,
            ["R"] = JsonNode.Parse(ship.RewardText),
            ["O"] = new JsonArray([.. ship.Crates.Select(crate => Write(crate, catalogue))]),
        }.ToJsonString();

    /// <summary>
    /// Both costs are parsed from CostInfo's own text, so their shape is decided there.
    /// </summary>
    private static JsonNode Write(ShipCrate crate, Catalogue catalogue) =>
        new JsonObject
        {
            ["ID"] = crate.Id,
            ["C"] = JsonNode.Parse(CostInfo.OfItem(catalogue.Identify(crate.Item), crate.Count).ToString()),
            ["R"] = JsonNode.Parse(crate.RewardText),
            ["SC"] = JsonNode.Parse(CostInfo.OfGems(crate.SkipGems).ToString()),
            ["BI"] = new JsonObject { ["HCB"] = false, ["HXPB"] = false },
            ["IC"] = crate.IsFilled,
        };
}
