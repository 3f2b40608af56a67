namespace Okaro.Logic.GameManager;

/// <summary>
/// Draws a footprint on the ground as rimmed tiles: leaf green where the building fits, or poppy red and crossed out where
/// it does not, as its material's colour says.
/// </summary>
public sealed class FootprintFrame : Renderer
{
    /// <summary>The frame's edge at scale 1.</summary>
    public const float SIZE = 10f;

    private const float GROUND_CLEARANCE = 0.12f;
    private const float TILE_GAP = 0.16f;
    private const float RIM_WIDTH = 0.36f;
    private const float RIM_SHADE_WIDTH = 0.2f;
    private const float CROSS_MARGIN = 0.24f;
    private const float CROSS_WIDTH = 0.14f;

    private static readonly Color Free = Color.FromRgb(0x3BE86B);
    private static readonly Color Blocked = Color.FromRgb(0xF5372B);

    private Rect area;

    public override Bounds Bounds => new(Node.Position.SetY(GROUND_CLEARANCE), Node.WorldScale.SetY(0f) * SIZE);

    private static float Tile => Grid.Instance.TileSize;

    public override void Submit(DrawList list)
    {
        area = new Rect(Vector2.Zero, new Vector2(Node.LocalScale.X, Node.LocalScale.Z) * SIZE);
        var (ground, onTop) = (list[DrawLayer.World], list[DrawLayer.WorldOnTop]);
        if (SharedMaterial.Color.G > SharedMaterial.Color.R)
            DrawFree(ground, onTop);
        else
            DrawBlocked(ground, onTop);
    }

    // A roof in front may hide some tiles, never the rim.
    private void DrawFree(SpriteLayer ground, SpriteLayer onTop)
    {
        Fill(ground, area, Color.White.WithAlpha(0.55f));
        DrawTiles(ground, Free.WithAlpha(0.8f));
        DrawRim(onTop, Free);
    }

    // Whatever is in the way would hide the tiles, and may itself be red: the frame is drawn over it, crossed out.
    private void DrawBlocked(SpriteLayer ground, SpriteLayer onTop)
    {
        Fill(ground, area, Color.White.WithAlpha(0.55f));
        DrawTiles(ground, Blocked.WithAlpha(0.8f));
        DrawTiles(onTop, Blocked.WithAlpha(0.5f));
        DrawCrosses(onTop, Blocked.Shaded(0.45f).WithAlpha(0.5f), CROSS_WIDTH + 0.1f);
        DrawCrosses(onTop, Color.White.WithAlpha(0.85f), CROSS_WIDTH);
        DrawRim(onTop, Blocked);
    }

    private void DrawTiles(SpriteLayer layer, Color color)
    {
        for (var i = 0; i < TileCount; i++)
            Fill(layer, TileAt(i, TILE_GAP), color);
    }

    // Along the tiles' edges, since the camera looks at them corner first: so they show as a cross, not a plus.
    private void DrawCrosses(SpriteLayer layer, Color color, float width)
    {
        var bar = Tile * width;
        for (var i = 0; i < TileCount; i++)
        {
            var tile = TileAt(i, Tile * CROSS_MARGIN);
            var (middleX, middleZ) = (tile.X + (tile.Width - bar) / 2f, tile.Y + (tile.Height - bar) / 2f);
            Fill(layer, new Rect(tile.X, middleZ, tile.Width, bar), color);
            Fill(layer, new Rect(middleX, tile.Y, bar, middleZ - tile.Y), color);
            Fill(layer, new Rect(middleX, middleZ + bar, bar, tile.Y + tile.Height - middleZ - bar), color);
        }
    }

    private int Columns => (int)MathF.Round(area.Width / Tile);

    private int TileCount => Columns * (int)MathF.Round(area.Height / Tile);

    private Rect TileAt(int index, float inset) =>
        new(index % Columns * Tile + inset, index / Columns * Tile + inset, Tile - 2f * inset, Tile - 2f * inset);

    private void DrawRim(SpriteLayer layer, Color tone)
    {
        DrawRim(layer, RIM_WIDTH + RIM_SHADE_WIDTH, tone.Shaded(0.55f));
        DrawRim(layer, RIM_WIDTH, Color.White);
    }

    private void DrawRim(SpriteLayer layer, float width, Color color)
    {
        Fill(layer, new Rect(-width, -width, area.Width + 2f * width, width), color);
        Fill(layer, new Rect(-width, area.Height, area.Width + 2f * width, width), color);
        Fill(layer, new Rect(-width, 0f, width, area.Height), color);
        Fill(layer, new Rect(area.Width, 0f, width, area.Height), color);
    }

    private void Fill(SpriteLayer layer, Rect part, Color color) =>
        Fill(
            layer,
            (part.X, part.Y),
            (part.X, part.Y + part.Height),
            (part.X + part.Width, part.Y + part.Height),
            (part.X + part.Width, part.Y),
            color
        );

    /// <summary>A four-cornered patch of the ground, its corners given going round.</summary>
    private void Fill(
        SpriteLayer layer,
        (float X, float Z) a,
        (float X, float Z) b,
        (float X, float Z) c,
        (float X, float Z) d,
        Color color
    )
    {
        var corners = layer.AddQuads(null, 1);
        corners[0] = Corner(a, color);
        corners[1] = Corner(b, color);
        corners[2] = Corner(c, color);
        corners[3] = Corner(d, color);
    }

    private SpriteVertex Corner((float X, float Z) at, Color color) =>
        new(
            Node.Position.SetY(GROUND_CLEARANCE)
                + Node.Rotation * new Vector3(at.X - area.Width / 2f, 0f, at.Z - area.Height / 2f),
            Vector2.Zero,
            color
        );
}
