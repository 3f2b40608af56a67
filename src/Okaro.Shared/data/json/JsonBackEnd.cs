/*
 * Bundles the factories through which the shared node classes and JsonTextReader create nodes, so
 * that neither has to name a concrete class.
 */
namespace Okaro.Utilities.Serializer.JSON;

/// <summary>What sets one JSON back end apart: its node classes, and how it reads whole numbers.</summary>
internal sealed record JsonBackEnd(
    Func<ISerializeData?, string, JsonObjectNode> NewObject,
    Func<ISerializeData?, string, JsonArrayNode> NewArray,
    bool KeepsIntegers
)
{
    public static readonly JsonBackEnd Main = new(
        (parent, name) => new JsonTreeObject(parent, name),
        (parent, name) => new JsonTreeArray(parent, name),
        KeepsIntegers: false
    );

    public static readonly JsonBackEnd Alternative = new(
        (parent, name) => new AltJsonTreeObject(parent, name),
        (parent, name) => new AltJsonTreeArray(parent, name),
        KeepsIntegers: true
    );

    public void RequireSame(JsonBackEnd other)
    {
        // Compares by reference, since each node class returns one of the two static instances
        // above.
        if (!ReferenceEquals(this, other))
            throw new InvalidCastException("A tree cannot hold nodes of two back ends.");
    }
}
