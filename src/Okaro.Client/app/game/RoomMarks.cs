namespace Okaro.Logic.GameManager;

/// <summary>
/// Marks the ground that can take the building in the hand: each cell of it a soft cream tile with rounded corners and a
/// leaf green heart, so that the room stands out from the grass, and trees and roofs in front still hide it.
/// </summary>
public sealed class RoomMarks : Renderer
{
    private const float GROUND_CLEARANCE = 0.1f;
    private const float TILE_INSET = 0.1f;
    private const float HEART_INSET = 0.3f;

    /// <summary>How far beyond the edges of the view a tile is still drawn, as a share of the view.</summary>
    private const float SIGHT_MARGIN = 0.05f;

    /// <summary>How far along an edge of a tile its corner is cut off, as a share of the tile.</summary>
    private const float CORNER_CUT = 0.3f;

    private static readonly Color Tile = Color.FromRgb(0xFFF4CF).WithAlpha(0.62f);
    private static readonly Color Heart = Color.FromRgb(0x4FC23E).WithAlpha(0.6f);

    // A fan of six triangles over the eight corners of a tile with its corners cut off.
    private static readonly int[] Fan = [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5, 0, 5, 6, 0, 6, 7];

    private Room? room;

    public override Bounds Bounds =>
        Grid.Instance is { } grid
            ? new Bounds(
                new Vector3(grid.XSize, 0f, grid.YSize) * (grid.TileSize / 2f),
                new Vector3(grid.XSize, 0f, grid.YSize) * grid.TileSize
            )
            : default;

    /// <summary>Marks the room's ground, or nothing.</summary>
    public void Show(Room? shown)
    {
        room = shown;
        Node.SetActive(shown is { IsNone: false });
    }

    public override void Submit(DrawList list)
    {
        if (room is null || Grid.Instance is not { } grid || Camera.Main is not { } camera)
            return;
        var (ground, view) = (list[DrawLayer.World], camera.View);
        foreach (var (x, y) in room.Ground)
        {
            var middle = new Vector3(x * grid.TileSize, GROUND_CLEARANCE, y * grid.TileSize);
            if (!IsInSight(view.ToViewport(middle)))
                continue;
            DrawTile(ground, middle, grid.TileSize * (0.5f - TILE_INSET), Tile);
            DrawTile(ground, middle, grid.TileSize * (0.5f - HEART_INSET), Heart);
        }
    }

    // A late farm has thousands of free cells, and only those in view are worth their corners.
    private static bool IsInSight(Vector3 point) =>
        point.Z > 0f
        && point.X is > -SIGHT_MARGIN and < 1f + SIGHT_MARGIN
        && point.Y is > -SIGHT_MARGIN and < 1f + SIGHT_MARGIN;

    private static void DrawTile(SpriteLayer layer, Vector3 middle, float half, Color color)
    {
        var cut = half * 2f * CORNER_CUT;
        var corners = layer.AddTriangles(null, 8, Fan);
        corners[0] = Corner(middle, -half + cut, -half, color);
        corners[1] = Corner(middle, -half, -half + cut, color);
        corners[2] = Corner(middle, -half, half - cut, color);
        corners[3] = Corner(middle, -half + cut, half, color);
        corners[4] = Corner(middle, half - cut, half, color);
        corners[5] = Corner(middle, half, half - cut, color);
        corners[6] = Corner(middle, half, -half + cut, color);
        corners[7] = Corner(middle, half - cut, -half, color);
    }

    private static SpriteVertex Corner(Vector3 middle, float x, float z, Color color) =>
        new(middle + new Vector3(x, 0f, z), Vector2.Zero, color);
}
