namespace Okaro.Logic.GameManager;

/// <summary>Draws a footprint on the ground as rimmed tiles, leaf green or poppy red as its material's colour says.</summary>
public sealed class FootprintFrame : Renderer
{
    /// <summary>The frame's edge at scale 1.</summary>
    public const float SIZE = 10f;

    private const float GROUND_CLEARANCE = 0.12f;
    private const float TILE_GAP = 0.16f;
    private const float RIM_WIDTH = 0.36f;
    private const float RIM_SHADE_WIDTH = 0.2f;

    private static readonly Color Free = Color.FromRgb(0x3BE86B);
    private static readonly Color Blocked = Color.FromRgb(0xF5372B);

    private Rect area;

    public override Bounds Bounds => new(Node.Position.SetY(GROUND_CLEARANCE), Node.WorldScale.SetY(0f) * SIZE);

    public override void Submit(DrawList list)
    {
        area = new Rect(Vector2.Zero, new Vector2(Node.LocalScale.X, Node.LocalScale.Z) * SIZE);
        var isFree = SharedMaterial.Color.G > SharedMaterial.Color.R;
        var tone = isFree ? Free : Blocked;
        Fill(list[DrawLayer.World], area, Color.White.WithAlpha(0.55f));
        DrawTiles(list[DrawLayer.World], tone.WithAlpha(0.8f));

        // Whatever is in the way hides the tiles, so a veil and the rim are drawn over it.
        var onTop = list[DrawLayer.WorldOnTop];
        if (!isFree)
            DrawTiles(onTop, tone.WithAlpha(0.35f));
        var rim = isFree ? list[DrawLayer.World] : onTop;
        DrawRim(rim, RIM_WIDTH + RIM_SHADE_WIDTH, tone.Shaded(0.55f));
        DrawRim(rim, RIM_WIDTH, Color.White);
    }

    private void DrawTiles(SpriteLayer layer, Color color)
    {
        var tile = Grid.Instance.TileSize;
        for (var x = 0f; x + tile / 2f < area.Width; x += tile)
        for (var z = 0f; z + tile / 2f < area.Height; z += tile)
            Fill(layer, new Rect(x + TILE_GAP, z + TILE_GAP, tile - 2f * TILE_GAP, tile - 2f * TILE_GAP), color);
    }

    private void DrawRim(SpriteLayer layer, float width, Color color)
    {
        Fill(layer, new Rect(-width, -width, area.Width + 2f * width, width), color);
        Fill(layer, new Rect(-width, area.Height, area.Width + 2f * width, width), color);
        Fill(layer, new Rect(-width, 0f, width, area.Height), color);
        Fill(layer, new Rect(area.Width, 0f, width, area.Height), color);
    }

    private void Fill(SpriteLayer layer, Rect part, Color color)
    {
        var corners = layer.AddQuads(null, 1);
        corners[0] = Corner(part.X, part.Y, color);
        corners[1] = Corner(part.X, part.Y + part.Height, color);
        corners[2] = Corner(part.X + part.Width, part.Y + part.Height, color);
        corners[3] = Corner(part.X + part.Width, part.Y, color);
    }

    private SpriteVertex Corner(float x, float z, Color color) =>
        new(
            Node.Position.SetY(GROUND_CLEARANCE)
                + Node.Rotation * new Vector3(x - area.Width / 2f, 0f, z - area.Height / 2f),
            Vector2.Zero,
            color
        );
}
