namespace Okaro.Utilities.Serializer.JSON;

/// <summary>An array node of the second back end.</summary>
public sealed class AltJsonTreeArray(ISerializeData? parent, string name) : JsonArrayNode(parent, name)
{
    internal override JsonBackEnd BackEnd => JsonBackEnd.Alternative;
}
