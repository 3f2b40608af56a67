/*
 * Styles the TextView on its object. Activation calls SetData, which finds the label and schedules
 * Apply after a short delay; Apply then picks the font, the outline width and the alignment from
 * the public flags. The outline width comes from materials that AddOutlineMaterials registers
 * under the four outline names.
 */
namespace Okaro.UI;

/// <summary>Chooses its text's font, outline and alignment for the current language each time it becomes active.</summary>
public sealed class FontSetter : UIMonoBehavior
{
    public const string OverlayOutline = "IRAN Sans Outline Overlay SDF";
    public const string Outline = "IRAN Sans Outline SDF";
    public const string BoldOutline = "IRANSans_Bold Outline SDF Material";
    public const string BoldOverlayOutline = "IRANSans_Bold SDF Outline Overlay Material";

    private const string OUTLINE_WIDTH_PROPERTY = "_OutlineWidth";
    private const float OUTLINE_WIDTH = 0.11f;
    private const float DELAY = 0.05f;

    private TextView? textObject;

    public bool AutomaticAlignment { get; set; } = true;
    public bool SetDefaultAlignment { get; set; } = true;
    public bool IsBold { get; set; }
    public bool IsOverlay { get; set; }
    public bool IsOutline { get; set; }

    /// <summary>
    /// The flags are read when the delayed call runs, not here, so values set right after
    /// activation still count. Call this again after changing a flag later on.
    /// </summary>
    public void SetData()
    {
        // The label may come onto the object after this.
        textObject ??= Node.Get<TextView>();
        Development.Assert(
            textObject is not null,
            "FontSetter component require label to set font. There is no label component on gameobject"
        );
        if (textObject is { } text)
            DelayedCall(() => Apply(text), DELAY);
    }

    internal static void AddOutlineMaterials(RecipeSource source)
    {
        var material = new Material(Shader.Unlit);
        material.SetFloat(OUTLINE_WIDTH_PROPERTY, OUTLINE_WIDTH);
        // The four names share one material, so changing it for one changes it for all.
        foreach (var name in (string[])[OverlayOutline, Outline, BoldOutline, BoldOverlayOutline])
            source.Add("Fonts/" + name, () => material);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        textObject = Node.Get<TextView>();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        SetData();
    }

    /// <summary>
    /// Left and right within a row are treated alike, so applying this again is harmless and a
    /// change of language can turn the text round. In a left-to-right language MiddleRight becomes
    /// MiddleLeft; centred alignments stay as they are.
    /// </summary>
    private static Alignment TowardsLineStart(Alignment alignment) =>
        alignment switch
        {
            Alignment.TopLeft or Alignment.TopRight => UIText.IsRightToLeft ? Alignment.TopRight : Alignment.TopLeft,
            Alignment.MiddleLeft or Alignment.MiddleRight => UIText.IsRightToLeft
                ? Alignment.MiddleRight
                : Alignment.MiddleLeft,
            Alignment.BottomLeft or Alignment.BottomRight => UIText.IsRightToLeft
                ? Alignment.BottomRight
                : Alignment.BottomLeft,
            _ => alignment,
        };

    private void Apply(TextView text)
    {
        var (font, outline) = (IsBold, IsOverlay) switch
        {
            (true, true) => (GameResources.SdfGameFontBoldOverlay, BoldOverlayOutline),
            (true, false) => (GameResources.SdfGameFontBold, BoldOutline),
            (false, true) => (GameResources.SdfGameFontOverlay, OverlayOutline),
            _ => (GameResources.SdfGameFont, Outline),
        };
        text.Font = font;
        // Only the width is taken from the material. Without IsOutline, or when no material is
        // found, the text keeps the outline width it had.
        if (IsOutline && AssetsManager.Instance.LoadFontMaterial(outline) is { } material)
            text.OutlineWidth = material.GetFloat(OUTLINE_WIDTH_PROPERTY);

        // AutomaticAlignment wins over SetDefaultAlignment, so text is centred only when the first
        // is off and the second on. With both off, the alignment is left alone.
        if (AutomaticAlignment)
            text.Alignment = TowardsLineStart(text.Alignment);
        else if (SetDefaultAlignment)
            text.Alignment = Alignment.MiddleCenter;
    }
}
