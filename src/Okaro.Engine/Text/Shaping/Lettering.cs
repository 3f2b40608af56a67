using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Okaro.Engine.UI;

/// <summary>Turns a word in the game's bold font into a shape that art can paint.</summary>
public static class Lettering
{
    /// <summary>The outline of a text of one direction, starting at the origin on its baseline.</summary>
    public static SKPath Outline(string text, float size)
    {
        var face = Typeface.Of(bold: true).Outlines;
        using var font = new SKFont(face, size);
        using var shaper = new SKShaper(face);
        using var word = new SKPathBuilder();
        var shaped = shaper.Shape(text, font);
        foreach (var (glyph, place) in shaped.Codepoints.Zip(shaped.Points))
        {
            using var letter = font.GetGlyphPath((ushort)glyph);
            word.AddPath(letter, place.X, place.Y);
        }
        return word.Detach();
    }
}
