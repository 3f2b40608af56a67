using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Okaro.Engine.UI;

/// <summary>One weight of the game font: shapes text into glyphs and gives their outlines.</summary>
internal sealed class Typeface
{
    private const int UnitsPerEm = 2048;
    private const char PersianSample = 'گ';
    private const char PersianDigit = '۰';
    private const char PersianThousands = '٬';

    private static readonly Lazy<Typeface> Regular = new(() => new Typeface("SemiBold", SKFontStyle.Normal));
    private static readonly Lazy<Typeface> Bold = new(() => new Typeface("ExtraBold", SKFontStyle.Bold));

    private readonly HarfBuzzSharp.Font shaper;
    private readonly float thousandsLift;

    private Typeface(string weight, SKFontStyle systemStyle)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "fonts", $"Vazirmatn-RD-{weight}.ttf");
        Outlines =
            (File.Exists(file) ? SKTypeface.FromFile(file) : null)
            ?? SKFontManager.Default.MatchCharacter(null, systemStyle, ["fa"], PersianSample)
            ?? SKTypeface.Default;

        using var blob = Outlines.OpenStream(out var index)?.ToHarfBuzzBlob() ?? Blob.Empty;
        using var face = new Face(blob, index);
        shaper = new HarfBuzzSharp.Font(face);
        shaper.SetScale(UnitsPerEm, UnitsPerEm);
        shaper.SetFunctionsOpenType();
        thousandsLift = ThousandsLift(Outlines);
    }

    public SKTypeface Outlines { get; }

    public static Typeface Of(bool bold) => bold ? Bold.Value : Regular.Value;

    /// <summary>Appends the glyphs of a run of one direction, in reading order.</summary>
    public void Shape(string text, int start, int length, byte level, bool asGiven, List<Glyph> glyphs)
    {
        var rightToLeft = level % 2 == 1;
        using var buffer = new Buffer();
        buffer.AddUtf16(text, start, length);
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        // Persian digits would make the shaper guess a right-to-left script for a left-to-right run.
        if (asGiven || !rightToLeft)
            buffer.Script = Script.Latin;
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var n = 0; n < infos.Length; n++)
        {
            var i = rightToLeft ? infos.Length - 1 - n : n;
            var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) / UnitsPerEm;
            if (text[(int)infos[i].Cluster] == PersianThousands)
                offset.Y += thousandsLift;
            var advance = (float)positions[i].XAdvance / UnitsPerEm;
            glyphs.Add(new Glyph((ushort)infos[i].Codepoint, (int)infos[i].Cluster, level, advance, offset));
        }
    }

    /// <summary>
    /// How far, in ems, the Persian thousands separator is raised so that its top is level with the digits'. A font
    /// that draws it on the baseline makes it the Latin comma, and «۲۰٬۰۰۰» would read as English grouping.
    /// </summary>
    private static float ThousandsLift(SKTypeface face)
    {
        using var font = new SKFont(face, UnitsPerEm);
        font.MeasureText(PersianDigit.ToString(), out var digit);
        font.MeasureText(PersianThousands.ToString(), out var separator);
        return MathF.Max(0, separator.Top - digit.Top) / UnitsPerEm;
    }
}
