/*
 * Compares prefabs with the data that relies on them. Check first walks the catalogue, where
 * CheckParts counts the named nodes in each definition's model against the list from PartsOf. It
 * then holds the farm's "Grid" prefab to the size that the start topic gives. Where Made returns
 * null, the checks that need that prefab are left out.
 */
using Okaro.Logic.MapSystem;
using Okaro.Server.Content;

namespace MeadowHold;

/// <summary>The children that the world's behaviours find by name, and do without in silence.</summary>
internal sealed class ModelPartCheck(GameContent content, PrefabCheck prefabs) : DataCheck(content)
{
    private const int ShipId = 422;
    private const int OrderSlots = OrderRules.RowCount * OrderRules.ColumnCount;

    protected override void Check()
    {
        Each(Content.Catalogue.All, CheckParts);
        if (prefabs.Made("Prefabs/Grid") is not { } farm)
            return;
        // The prefab's faults are placed at the width in the data, the value that its grid has to
        // agree with.
        var start = Content.Topics["start"]["width"];
        Require(
            farm.Get<Grid>() is { TileSize: > 1 } grid
                && (grid.XSize, grid.YSize) == (Content.Start.Width, Content.Start.Depth),
            start,
            "the prefab 'Grid' must have this size, and tiles of more than one unit"
        );
        Require(
            farm.Find("CameraInitialLookAt") is not null,
            start,
            "the prefab 'Grid' needs a child 'CameraInitialLookAt'"
        );
    }

    private void CheckParts(Definition kind)
    {
        if (
            RecordOf(kind)["B"] is not { IsNull: false } name
            || prefabs.Made("Prefabs/VGOs/" + name.Text) is not { } model
        )
            return;
        // The count is a minimum, so surplus nodes of the same name pass.
        foreach (var (part, count) in PartsOf(kind))
            Require(
                PrefabCheck.Subtree(model).Count(node => node.Name == part) >= count,
                kind,
                $"needs {count} '{part}' in its model"
            );
    }

    /// <summary>
    /// The first case that fits decides: a plot is asked for its two parts only, whatever windows
    /// it names. An empty list asks nothing of the model.
    /// </summary>
    private (string Name, int Count)[] PartsOf(Definition kind) =>
        kind.Plot is not null ? [("Model", 1), ("Highlighter", 1)]
        : kind.Id == ShipId ? [("Sign", 1), ("SteamParticle", 1)]
        : RecordOf(kind).ValuesOf("WN").Any(window => window.Text == "OrderBoardWindow")
            ? [("OrderItem", OrderSlots), ("OrderItemEmpty", OrderSlots), ("Alarm", 1)]
        : [];
}
