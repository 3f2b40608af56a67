namespace Okaro.UI;

/// <summary>A soft horizontal band of light. Moving its offset from -1 to 1 sweeps it across its rectangle.</summary>
public class UIShineEffectBase : Graphic
{
    private const float OVERHANG = 50;
    private const float CORE_SHARE = 0.25f;

    /// <summary>In units of twice the rectangle's height.</summary>
    public float Offset
    {
        get;
        set => Change(ref field, value);
    } = -1;

    /// <summary>A factor on the band's thickness.</summary>
    public float Width
    {
        get;
        set => Change(ref field, value);
    } = 1;

    protected override void BuildMesh(GraphicMesh mesh)
    {
        var rect = Node.Rect;
        var clear = Color.White.WithAlpha(0);
        ReadOnlySpan<(float Y, Color Color)> rows =
        [
            (rect.Y, clear),
            (rect.Y * CORE_SHARE, Color.White),
            (rect.YMax * CORE_SHARE, Color.White),
            (rect.YMax, clear),
        ];
        for (var row = 0; row < rows.Length; row++)
        {
            var (y, v) = (Width * rows[row].Y + 2 * rect.Height * Offset, Math.Min(row, 1));
            var left = mesh.AddVertex(new Vector2(rect.X - OVERHANG, y), new Vector2(0, v), rows[row].Color);
            var right = mesh.AddVertex(new Vector2(rect.XMax + OVERHANG, y), new Vector2(1, v), rows[row].Color);
            if (row == 0)
                continue;
            mesh.AddTriangle(left - 2, right - 2, left);
            mesh.AddTriangle(left, right, right - 2);
        }
    }
}
