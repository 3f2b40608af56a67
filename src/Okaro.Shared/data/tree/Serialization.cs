using Okaro.Utilities.Serializer.JSON;

namespace Okaro.Data;

/// <summary>Makes the serialized trees that the whole game reads and writes.</summary>
public static class Serialization
{
    public static ISerializeObject CreateSerializer() => new JsonTreeObject(null, "");

    /// <summary>Reads a JSON object; null for a missing or empty text.</summary>
    /// <exception cref="FormatException">The text is not a JSON object.</exception>
    public static ISerializeObject? DeserializeData(string? content) =>
        string.IsNullOrEmpty(content) ? null : JsonTreeObject.Parse(content);
}
