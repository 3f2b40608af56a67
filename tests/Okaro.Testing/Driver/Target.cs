namespace Okaro.Testing;

/// <summary>What a pointer can aim at: a path of node names, a node, a component, a farm object or a point of the screen.</summary>
public readonly record struct Target(string? Path = null, Node? Node = null, Vector2 Point = default)
{
    public static implicit operator Target(string path) => new(Path: path);

    public static implicit operator Target(Node node) => new(Node: node);

    public static implicit operator Target(Component component) => new(Node: component.Node);

    public static implicit operator Target(Vector2 point) => new(Point: point);
}
