namespace Okaro.UI;

/// <summary>The type under which windows find and hold their texts.</summary>
public class TextExtension : RightToLeftText;
