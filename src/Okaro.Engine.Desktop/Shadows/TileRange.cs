/*
 * Turns boxes in the sun's space into blocks of tile coordinates and intersects them; blocks that
 * don't meet give a minimum above its maximum, which IsEmpty reports.
 */
namespace Okaro.Engine.Desktop;

/// <summary>A block of shadow tiles in the sun's space, both ends included.</summary>
internal readonly record struct TileRange(int MinX, int MinY, int MaxX, int MaxY)
{
    public bool IsEmpty => MinX > MaxX || MinY > MaxY;

    public static TileRange Covering(Bounds box, float tileSize) =>
        new(Tile(box.Min.X, tileSize), Tile(box.Min.Y, tileSize), Tile(box.Max.X, tileSize), Tile(box.Max.Y, tileSize));

    public TileRange Within(TileRange other) =>
        new(
            Math.Max(MinX, other.MinX),
            Math.Max(MinY, other.MinY),
            Math.Min(MaxX, other.MaxX),
            Math.Min(MaxY, other.MaxY)
        );

    /// <summary>
    /// Floor rather than a bare cast, which would put -0.5 in tile 0 instead of -1.
    /// </summary>
    private static int Tile(float position, float tileSize) => (int)MathF.Floor(position / tileSize);
}
