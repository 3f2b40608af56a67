namespace Okaro.Engine;

/// <summary>One "Field: value" of a prefab. The value is made anew for each node, so no list is ever shared.</summary>
internal sealed record FieldAssignment(DataMember Member, Func<Node, object?> Make);
