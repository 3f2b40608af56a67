/*
 * Converts a clan's flag between its properties and the text in which it is exchanged. Parse reads
 * a text through the deserializing constructor, and ToString writes the same five keys back, so
 * the two must change together.
 */
using static System.FormattableString;

namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>A clan's flag: three sprites and two colours. It travels as its text form.</summary>
    public sealed class FlagInfo
    {
        public const string KEY_SYMBOL_INDEX = "SI";
        public const string KEY_SYMBOL_COLOR = "SC";
        public const string KEY_BACKGROUND_INDEX = "BI";
        public const string KEY_BACKGROUND_COLOR = "BC";
        public const string KEY_PATTERN_INDEX = "PI";

        public FlagInfo() { }

        /// <summary>
        /// Lets errors from missing or malformed values reach the caller; Parse is the way in that
        /// turns them into null.
        /// </summary>
        public FlagInfo(ISerializeObject data)
        {
            SymbolIndex = data.GetInt32(KEY_SYMBOL_INDEX);
            SymbolColor = ColorExtensions.Parse(data.GetString(KEY_SYMBOL_COLOR));
            BackgroundIndex = data.GetInt32(KEY_BACKGROUND_INDEX);
            BackgroundColor = ColorExtensions.Parse(data.GetString(KEY_BACKGROUND_COLOR));
            PatternIndex = data.GetInt32(KEY_PATTERN_INDEX);
        }

        public int SymbolIndex { get; set; }
        public Color SymbolColor { get; set; }
        public int BackgroundIndex { get; set; }
        public Color BackgroundColor { get; set; }
        public int PatternIndex { get; set; }

        /// <summary>Null for an empty text, and for a garbled one: other players write it, and it must not spoil a list.</summary>
        public static FlagInfo? Parse(string? text)
        {
            try
            {
                return Serialization.DeserializeData(text) is { } data ? new FlagInfo(data) : null;
            }
            catch (SystemException)
            {
                // Covers the SystemException family, such as FormatException; an exception outside
                // it still reaches the caller.
                return null;
            }
        }

        public override string ToString()
        {
            var data = Serialization.CreateSerializer();
            data.AddInt32(KEY_SYMBOL_INDEX, SymbolIndex);
            data.AddString(KEY_SYMBOL_COLOR, ToText(SymbolColor));
            data.AddInt32(KEY_BACKGROUND_INDEX, BackgroundIndex);
            data.AddString(KEY_BACKGROUND_COLOR, ToText(BackgroundColor));
            data.AddInt32(KEY_PATTERN_INDEX, PatternIndex);
            return data.Content;
        }

        /// <summary>
        /// Red 1, green 0.5, blue 0 and alpha 1 give "RGBA(1.000, 0.500, 0.000, 1.000)". The
        /// invariant format keeps the decimal point on every device, since a decimal comma would
        /// look like the separator between the parts. Three decimals are kept, so 0.12345 is
        /// written as 0.123 and a colour can change slightly on its way through the text.
        /// </summary>
        private static string ToText(Color color) =>
            Invariant($"RGBA({color.R:F3}, {color.G:F3}, {color.B:F3}, {color.A:F3})");
    }
}
