namespace Okaro.Engine.UI;

/// <summary>Shows a text given in reading order: shaped, ordered, wrapped and, if asked, shrunk to fit.</summary>
public partial class TextView : Graphic, IPreferredSize
{
    private string text = "";

    public TextView() => RaycastTarget = false;

    [AllowNull]
    public virtual string Text
    {
        get => text;
        set => Show(value);
    }

    /// <summary>The size it is drawn at; with <see cref="BestFit"/>, the largest that is tried.</summary>
    public float FontSize
    {
        get;
        set => Refit(ref field, value);
    } = 28;
    public bool BestFit
    {
        get;
        set => Refit(ref field, value);
    }
    public float BestFitMin
    {
        get;
        set => Refit(ref field, value);
    } = 10;

    /// <summary>Whether long lines break at the rectangle's width.</summary>
    public bool Wrap
    {
        get;
        set => Refit(ref field, value);
    } = true;

    /// <summary>A factor on the distance between lines.</summary>
    public float LineSpacing
    {
        get;
        set => Refit(ref field, value);
    } = 1;
    public Alignment Alignment
    {
        get;
        set => Change(ref field, value);
    } = Alignment.MiddleCenter;
    public bool Bold
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Whether colour tags count. Switch it off for what players write.</summary>
    public bool RichText
    {
        get;
        set => Reshape(ref field, value);
    } = true;

    /// <summary>Whether numbers are drawn as <see cref="Numerals"/> writes them. Switch it off for codes and names.</summary>
    public bool LocalNumerals
    {
        get;
        set => Reshape(ref field, value);
    } = true;
    public TextDirection Direction
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>
    /// Whether a start or end alignment puts each line at the start or end of its own paragraph's direction, rather
    /// than the interface's: for what players write, where an English line in a Persian list begins at the left.
    /// </summary>
    public bool AlignsEachParagraph
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>In ems, so that it shrinks with the text; at most 0.18. It widens the gaps of a count.</summary>
    public float OutlineWidth
    {
        get;
        set => Reshape(ref field, value);
    }
    public Color OutlineColor
    {
        get;
        set => Change(ref field, value);
    } = Color.FromRgb(0x6b3a17);

    /// <summary>How far, in ems, a second copy of the outline is dropped below the text.</summary>
    public float ShadowDepth
    {
        get;
        set => Change(ref field, value);
    }

    public override Texture MainTexture => GlyphAtlas.Texture;

    /// <summary>A line that is not wrapped, such as a field's that slides to its caret, is drawn past the rectangle.</summary>
    internal override Rect? Overflow => Wrap ? null : TextBounds;

    protected internal override Color VertexTint => Color.White.WithAlpha(Color.A);

    /// <summary>Displays a text at once, whatever a subclass makes of <see cref="Text"/>.</summary>
    public void Show(string? value) => Reshape(ref text, value ?? "");

    // Tags and the outline have colours of their own, so the text's colour is built into the mesh.
    private protected override void OnColorChanged(Color before)
    {
        if (before.WithAlpha(1) != Color.WithAlpha(1))
            MarkDirty();
    }

    private void Refit<T>(ref T stored, T value)
    {
        if (Change(ref stored, value))
            (fittedFor, measuredFor) = (null, null);
    }

    private void Reshape<T>(ref T stored, T value)
    {
        if (Change(ref stored, value))
            shaped = null;
    }
}
