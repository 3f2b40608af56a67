/*
 * Turns JSON text into nodes of the given back end by recursive descent over one forward-only
 * reader. Read is the entry point, and ParseRoot accepts a single object with nothing after it.
 * ParseObject and ParseArray each start on an opening token and return on its closing one, which
 * lets a caller go on with the next Read. Bad input surfaces as FormatException.
 */
using System.Text;
using System.Text.Json;

namespace Okaro.Utilities.Serializer.JSON;

/// <summary>Builds a tree from JSON text in one pass.</summary>
internal ref struct JsonTextReader(byte[] utf8, JsonBackEnd backEnd)
{
    // Reading recurses, so hostile nesting must end in an error before it ends the stack.
    private const int MaxDepth = 128;

    /// <summary>
    /// Must not be readonly: the reader is a struct, and each call on a readonly field would
    /// advance only a copy.
    /// </summary>
    private Utf8JsonReader reader = new(utf8, new JsonReaderOptions { MaxDepth = MaxDepth });

    public static JsonObjectNode Read(string contents, JsonBackEnd backEnd)
    {
        try
        {
            return new JsonTextReader(Encoding.UTF8.GetBytes(contents), backEnd).ParseRoot();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            // InvalidOperationException comes from GetString, for example on an escaped lone
            // surrogate. A whole number too large for GetInt64 already throws FormatException and
            // passes through.
            throw new FormatException($"The text is not JSON: {error.Message}", error);
        }
    }

    private JsonObjectNode ParseRoot()
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw new FormatException("The text is not a JSON object.");

        var root = ParseObject("", null);
        // Only a further Read shows whether anything follows the closing brace; trailing white
        // space is accepted.
        return reader.Read() ? throw new FormatException("Text follows the JSON object.") : root;
    }

    private JsonObjectNode ParseObject(string name, ISerializeData? parent)
    {
        var node = backEnd.NewObject(parent, name);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string key = reader.GetString()!;
            // Moves from the key to its value, on which both AtNode and the parsing methods
            // depend.
            reader.Read();
            node.Values[key] = AtNode ? ParseNode(key, node) : ParseScalar();
        }
        return node;
    }

    private JsonArrayNode ParseArray(string name, ISerializeData parent)
    {
        var node = backEnd.NewArray(parent, name);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            node.Add(AtNode ? ParseNode(TreeValues.PositionName(node.Count), node) : ParseScalar());
        return node;
    }

    private bool AtNode => reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray;

    private ISerializeData ParseNode(string name, ISerializeData parent) =>
        reader.TokenType == JsonTokenType.StartObject ? ParseObject(name, parent) : ParseArray(name, parent);

    /// <summary>
    /// With KeepsIntegers, 9007199254740993 stays exact as a long; as a double it would become
    /// 9007199254740992. Numbers with a point or an exponent, such as 1.0 or 1e3, are doubles in
    /// both back ends. The null token falls to the last case.
    /// </summary>
    private object? ParseScalar() =>
        reader.TokenType switch
        {
            JsonTokenType.String => reader.GetString(),
            JsonTokenType.True => true,
            JsonTokenType.False => false,
            JsonTokenType.Number when backEnd.KeepsIntegers && !reader.ValueSpan.ContainsAny(".eE"u8) =>
                reader.GetInt64(),
            JsonTokenType.Number => reader.GetDouble(),
            _ => null,
        };
}
