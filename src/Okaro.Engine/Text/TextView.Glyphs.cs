/*
 * Places the fitted lines' glyphs, builds the text's mesh from them and answers where a caret
 * stands. CurrentMesh fits the text first, since BuildMesh reads the lines and the fitted size;
 * PlaceGlyphs then fills the list that both AddGlyphs and CaretRect go through. Glyph measures are
 * in ems and are multiplied by the fitted size here.
 */
namespace Okaro.Engine.UI;

public partial class TextView
{
    private const float GlyphEdge = 0.5f;
    private const float FaintestEdge = 0.05f;

    /// <summary>
    /// Shared by all views as scratch space, so it is cleared for each line and holds nothing
    /// between calls.
    /// </summary>
    private static readonly List<Glyph> LineGlyphs = [];

    private readonly List<PlacedGlyph> placed = [];
    private int atlasGeneration;

    /// <summary>The glyphs, line by line from left to right.</summary>
    internal List<PlacedGlyph> PlacedGlyphs
    {
        // Asks for the mesh only to bring the list up to date. The list is reused and cleared at
        // the next placing, so callers should not keep it.
        get
        {
            CurrentMesh();
            return placed;
        }
    }

    /// <summary>The line, of no width, that a caret before a character covers in the node's space.</summary>
    public Rect CaretRect(int index)
    {
        // Comes first because it also refreshes lines and fittedSize, which are read below.
        var glyphs = PlacedGlyphs;
        var line = lines.Count - 1;
        while (line > 0 && lines[line].Start > index)
            line--;

        // The caret trails the character before it; at the start of a line it leads the first one.
        var trails = index > lines[line].Start;
        var origin = LineOrigin(line);
        var nearest = -1;
        // Finds the last character in reading order, though glyphs come in display order. Marks
        // without advance are skipped; if nothing qualifies, the caret stays at the line's left
        // end.
        foreach (var (glyph, pen) in glyphs)
        {
            var character = glyph.Character;
            if (
                character < lines[line].Start
                || character > (trails ? index - 1 : index)
                || character <= nearest
                || glyph.Advance == 0
            )
                continue;
            nearest = character;
            // The trailing edge is the right one for a left-to-right glyph and the left one
            // otherwise. With an advance of 0.6 at size 20, the caret trails a Latin letter at
            // pen.X + 12, a Persian one at pen.X.
            origin.X = pen.X + (trails != glyph.IsRightToLeft ? glyph.Advance * fittedSize : 0);
        }
        return new Rect(
            origin.X,
            origin.Y + (ShapedText.Ascent - ShapedText.LineHeight) * fittedSize,
            0,
            ShapedText.LineHeight * fittedSize
        );
    }

    /// <summary>The caret position nearest to a point of the node's space.</summary>
    public int CaretIndexAt(Vector2 point) =>
        Enumerable
            .Range(0, Shaped().Plain.Length + 1)
            .Where(index => index == Shaped().Plain.Length || !char.IsLowSurrogate(Shaped().Plain[index]))
            .MinBy(index =>
            {
                // Height is compared first, so the nearest line wins before the nearest place
                // within it.
                var offset = CaretRect(index).Center - point;
                return (MathF.Abs(offset.Y), MathF.Abs(offset.X));
            });

    internal override GraphicMesh CurrentMesh()
    {
        Fit();
        Change(ref atlasGeneration, GlyphAtlas.Generation);
        return base.CurrentMesh();
    }

    // All outlines go before all fills, or a letter's outline would cut into the neighbour it joins.
    protected override void BuildMesh(GraphicMesh mesh)
    {
        PlaceGlyphs();
        // A wider outline lowers the edge: half of Reach gives 0.25, and the full Reach stops at
        // 0.05.
        var outlineEdge = MathF.Max(FaintestEdge, GlyphEdge * (1 - OutlineWidth / GlyphAtlas.Reach));
        if (ShadowDepth > 0)
            AddGlyphs(mesh, outlineEdge, ShadowDepth, OutlineColor);
        if (OutlineWidth > 0)
            AddGlyphs(mesh, outlineEdge, 0, OutlineColor);
        AddGlyphs(mesh, GlyphEdge, 0, null);
    }

    private void AddGlyphs(GraphicMesh mesh, float edge, float drop, Color? color)
    {
        var source = Shaped();
        foreach (var (glyph, pen) in placed)
        {
            var (quad, uv) = GlyphAtlas.Find(source.Typeface, glyph.Id);
            if (quad.Width == 0)
                continue;
            var corner = pen + (quad.Min + glyph.Offset + Vector2.Down * drop) * fittedSize;
            mesh.AddQuad(
                new Rect(corner, quad.Size * fittedSize),
                uv,
                color ?? source.ColorAt(glyph.Character) ?? Color.WithAlpha(1),
                edge
            );
        }
    }

    private void PlaceGlyphs()
    {
        placed.Clear();
        for (var line = 0; line < lines.Count; line++)
        {
            LineGlyphs.Clear();
            Shaped().AppendInDisplayOrder(lines[line], LineGlyphs);
            var pen = LineOrigin(line);
            foreach (var glyph in LineGlyphs)
            {
                placed.Add(new PlacedGlyph(glyph, pen));
                pen.X += glyph.Advance * fittedSize;
            }
        }
    }

    /// <summary>The left end of a line's baseline.</summary>
    private Vector2 LineOrigin(int line)
    {
        var bounds = TextBounds;
        var slack = IsAlignedByParagraph
            ? Alignment.Slack(Shaped().ReadsRightToLeftAt(lines[line].Start))
            : Alignment.Slack();
        // A 100 wide line in bounds of 200 with a slack of 0.5 starts 50 in.
        var indent = (bounds.Width - lines[line].Width * fittedSize) * slack.X;
        return new Vector2(
            bounds.X + indent,
            bounds.YMax - (ShapedText.Ascent + line * ShapedText.LineHeight * LineSpacing) * fittedSize
        );
    }
}
