namespace Okaro.Engine.UI;

/// <summary>A shaped glyph and the index of the character it came from. Lengths are in ems.</summary>
internal readonly record struct Glyph(ushort Id, int Character, byte Level, float Advance, Vector2 Offset)
{
    public bool IsRightToLeft => Level % 2 == 1;
}
