namespace Okaro.Engine.UI;

/// <summary>The characters from <paramref name="Start"/> up to <paramref name="End"/>, and their width in ems.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);
