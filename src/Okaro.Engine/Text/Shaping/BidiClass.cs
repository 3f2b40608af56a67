namespace Okaro.Engine.UI;

/// <summary>How a character takes part in bidirectional ordering.</summary>
internal enum BidiClass : byte
{
    Left,
    Right,
    ArabicLetter,
    EuropeanNumber,
    ArabicNumber,
    NumberSign,
    NumberTerminator,
    NumberSeparator,
    Mark,
    Neutral,
}
