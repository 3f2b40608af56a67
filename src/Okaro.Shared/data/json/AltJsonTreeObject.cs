namespace Okaro.Utilities.Serializer.JSON;

/// <summary>An object node of the second back end, which keeps all digits of whole numbers.</summary>
public sealed class AltJsonTreeObject(ISerializeData? parent, string name) : JsonObjectNode(parent, name)
{
    internal override JsonBackEnd BackEnd => JsonBackEnd.Alternative;

    /// <summary>Reads a JSON object; null when the text is anything else.</summary>
    public static ISerializeObject? Parse(string? contents)
    {
        try
        {
            return JsonTextReader.Read(contents ?? "", JsonBackEnd.Alternative);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
