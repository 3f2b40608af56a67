namespace Okaro.Utilities.Serializer.JSON;

/// <summary>An array node of the main back end.</summary>
public sealed class JsonTreeArray(ISerializeData? parent, string name) : JsonArrayNode(parent, name)
{
    internal override JsonBackEnd BackEnd => JsonBackEnd.Main;
}
