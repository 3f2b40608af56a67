namespace Okaro.Utilities.Serializer.JSON;

/// <summary>An object node of the main back end, which reads every number as a 64-bit float.</summary>
public sealed class JsonTreeObject(ISerializeData? parent, string name) : JsonObjectNode(parent, name)
{
    internal override JsonBackEnd BackEnd => JsonBackEnd.Main;

    /// <exception cref="FormatException">The text is not a JSON object.</exception>
    public static ISerializeObject Parse(string contents) => JsonTextReader.Read(contents, JsonBackEnd.Main);
}
