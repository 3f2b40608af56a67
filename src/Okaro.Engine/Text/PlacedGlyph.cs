namespace Okaro.Engine.UI;

/// <summary>A glyph, and the point on the baseline where it begins in its node's space.</summary>
internal readonly record struct PlacedGlyph(Glyph Glyph, Vector2 Pen);
