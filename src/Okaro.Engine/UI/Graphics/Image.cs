/*
 * Builds the mesh for a sprite in one of three shapes: a grid of nine cells for a sprite with
 * borders, a fan of triangles for a radial fill, or a single quad. The property setters go through
 * Change, which discards the built mesh only when a value differs, and BuildMesh then picks the
 * shape at the next CurrentMesh. Fitted places the whole texture, and Filled cuts a straight fill
 * out of a rectangle, in node space and texture space alike.
 */
namespace Okaro.Engine.UI;

/// <summary>Shows a sprite, sliced when it has borders, or a plain rectangle when there is none.</summary>
public class Image : Graphic
{
    private static readonly Rect WholeTexture = new(0, 0, 1, 1);

    public Sprite? Sprite
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Fits the sprite inside the rectangle unstretched; without a sprite nothing is drawn.</summary>
    public bool PreserveAspect
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Makes a sliced sprite's rim and corners thicker or thinner.</summary>
    public float BorderScale
    {
        get;
        set => Change(ref field, value);
    } = 1;
    public FillMethod Fill
    {
        get;
        set => Change(ref field, value);
    }
    public float FillAmount
    {
        get;
        // NaN, such as 0 / 0 from an empty total, counts as empty; stored as it is, it would pass
        // BuildMesh's test for 0 and spoil the vertices.
        set => Change(ref field, float.IsNaN(value) ? 0 : Maths.Clamp01(value));
    } = 1;

    /// <summary>Fills from the right, from the top, or anticlockwise.</summary>
    public bool FillReversed
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>In a right-to-left language a horizontal fill starts from the right, as the reader's eye does.</summary>
    public bool FollowReadingDirection
    {
        get;
        set => Change(ref field, value);
    }

    public override Texture? MainTexture => Sprite?.Texture;

    /// <summary>
    /// Two reversals cancel out: a reversed horizontal fill that follows a right-to-left language
    /// starts from the left again.
    /// </summary>
    private bool FillsFromFarSide =>
        FillReversed ^ (Fill == FillMethod.Horizontal && FollowReadingDirection && ReadingDirection.IsRightToLeft);

    public void SetNativeSize() => Node.Size = Sprite?.Size ?? Node.Size;

    protected override void BuildMesh(GraphicMesh mesh)
    {
        var rect = Node.Rect;
        // Leaves the mesh empty. Beyond this point the drawn width and height are above zero, so
        // AddSliced's divisions by a missing border give infinity, which Min passes over, and not
        // the NaN of 0 / 0.
        if (
            rect.Width <= 0
            || rect.Height <= 0
            || (Fill != FillMethod.None && FillAmount == 0)
            || (PreserveAspect && Sprite is null)
        )
            return;

        // Preserving the aspect or filling radially gives up slicing, so the borders then stretch
        // with the rest.
        if (Sprite is not null && Sprite.Border != default && !PreserveAspect && Fill != FillMethod.Radial)
            AddSliced(mesh, Sprite, rect);
        else if (Fill == FillMethod.Radial)
            AddSector(mesh, Fitted(rect));
        else
            mesh.AddQuad(
                Filled(Fitted(rect), FillsFromFarSide),
                Filled(WholeTexture, FillsFromFarSide ^ (Fill == FillMethod.Vertical)),
                Color.White
            );
    }

    /// <summary>Where the whole texture goes, bleed included.</summary>
    private Rect Fitted(Rect rect)
    {
        if (Sprite is null)
            return rect;
        // A 50 by 100 sprite in a 200 by 100 rectangle gets scales 4 and 1. Preserving the aspect
        // takes 1 for both, and a bleed of 2 makes the result 54 by 104, centred.
        var scale = new Vector2(rect.Width / Sprite.Size.X, rect.Height / Sprite.Size.Y);
        if (PreserveAspect)
            scale = Vector2.One * MathF.Min(scale.X, scale.Y);
        var size = (Sprite.Size + Vector2.One * (2 * Sprite.Bleed)) * scale;
        return new Rect(rect.Center - size / 2, size);
    }

    private Rect Filled(Rect rect, bool fromFarSide)
    {
        // At 0.25, a horizontal fill of X 0 to 100 keeps 0 to 25, or 75 to 100 from the far side.
        // For a vertical fill BuildMesh flips the side in the texture, where the bottom is the far
        // side: V 0.75 to 1.
        var size =
            rect.Size
            * new Vector2(Fill == FillMethod.Horizontal ? FillAmount : 1, Fill == FillMethod.Vertical ? FillAmount : 1);
        return new Rect(fromFarSide ? rect.Max - size : rect.Min, size);
    }

    // A filled bar is sliced into its filled part, so that its moving end stays round.
    private void AddSliced(GraphicMesh mesh, Sprite sprite, Rect whole)
    {
        var (rect, border, bleed) = (Filled(whole, FillsFromFarSide), sprite.Border, sprite.Bleed);
        var keepsHeight = border.Total.Y == 0;
        // With no top or bottom border the rims scale with the height and BorderScale has no
        // effect. Otherwise one scale serves both axes, lowered until opposite borders fit.
        var scaleY = keepsHeight
            ? rect.Height / sprite.Size.Y
            : MathF.Min(BorderScale, MathF.Min(rect.Height / border.Total.Y, rect.Width / border.Total.X));
        // Matters for a short bar of fixed rims: borders of 20 and 20 in a width of 10 shrink to a
        // quarter, 5 each, instead of crossing.
        var scaleX = MathF.Min(scaleY, rect.Width / border.Total.X);
        var texture = sprite.Size + Vector2.One * (2 * bleed);

        ReadOnlySpan<float> xs =
        [
            rect.X - bleed * scaleX,
            rect.X + border.Left * scaleX,
            rect.XMax - border.Right * scaleX,
            rect.XMax + bleed * scaleX,
        ];
        ReadOnlySpan<float> ys =
        [
            rect.Y - bleed * scaleY,
            rect.Y + border.Bottom * scaleY,
            rect.YMax - border.Top * scaleY,
            rect.YMax + bleed * scaleY,
        ];
        // Borders are measured from inside the bleed: with bleed 2, left border 10 and a texture
        // 64 wide, the first cut is at 12 / 64. V falls from 1 because row 0 is the bottom.
        ReadOnlySpan<float> us = [0, (bleed + border.Left) / texture.X, 1 - (bleed + border.Right) / texture.X, 1];
        ReadOnlySpan<float> vs = [1, 1 - (bleed + border.Bottom) / texture.Y, (bleed + border.Top) / texture.Y, 0];
        for (var row = 0; row < ys.Length; row++)
        for (var column = 0; column < xs.Length; column++)
        {
            var corner = mesh.AddVertex(
                new Vector2(xs[column], ys[row]),
                new Vector2(us[column], vs[row]),
                Color.White
            );
            // The first row and column have no cell below or to the left; the other nine vertices
            // each close one, reaching back 4 for the vertex below and 1 for the one to the left.
            if (row == 0 || column == 0)
                continue;
            mesh.AddTriangle(corner, corner - xs.Length, corner - xs.Length - 1);
            mesh.AddTriangle(corner, corner - xs.Length - 1, corner - 1);
        }
    }

    private void AddSector(GraphicMesh mesh, Rect rect)
    {
        // Steps of an eighth land on each corner and the middle of each side, so straight edges
        // between them follow the outline.
        const int eighths = 8;
        AddPoint(Vector2.Zero);
        for (var step = 0; step <= MathF.Ceiling(FillAmount * eighths); step++)
        {
            // The last step stops at the exact amount: 0.3 gives points at 0, 1/8, 1/4 and 0.3.
            var (sin, cos) = MathF.SinCos(MathF.Min((float)step / eighths, FillAmount) * MathF.Tau);
            // Pushes the direction out to a square reaching 0.5 each way: an eighth turn, with
            // sine and cosine both about 0.71, lands on (0.5, 0.5).
            var onEdge = AddPoint(
                new Vector2(FillReversed ? -sin : sin, cos) / (2 * MathF.Max(MathF.Abs(sin), MathF.Abs(cos)))
            );
            // Index 0 is the centre only because the mesh was empty when AddSector began.
            if (step > 0)
                mesh.AddTriangle(0, onEdge - 1, onEdge);
        }

        int AddPoint(Vector2 point) =>
            mesh.AddVertex(rect.Center + point * rect.Size, new Vector2(0.5f + point.X, 0.5f - point.Y), Color.White);
    }
}
