namespace Okaro.Engine;

public sealed partial class Node
{
    private readonly List<Component> components = [];

    public ListView<Component> Components => new(components);

    /// <summary>Adds a component. On an active node its create and activate hooks run before this returns.</summary>
    public T Add<T>()
        where T : Component => (T)Add(typeof(T));

    public Component Add(Type type) => Attach((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>Adds a component by its short or full type name; null when there is no such type.</summary>
    public Component? Add(string typeName) => ComponentTypes.Find(typeName) is { } type ? Add(type) : null;

    /// <summary>Adds a newly constructed component, which lets the caller set it up before its hooks run.</summary>
    public T Attach<T>(T component)
        where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.Node = this;
        components.Add(component);
        Scene.StructureVersion++;
        component.Refresh();
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component => Get<T>() ?? Add<T>();

    /// <summary>The first component of a class or interface on this node.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public Component? Get(Type type)
    {
        foreach (var component in components)
        {
            if (type.IsInstanceOfType(component))
                return component;
        }
        return null;
    }

    public T[] GetAll<T>()
        where T : class => [.. components.OfType<T>()];

    /// <summary>The first match on this node or, depth first, below it. This node is searched even when inactive.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
        {
            if ((includeInactive || child.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } match)
                return match;
        }
        return null;
    }

    public T[] GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return [.. found];
    }

    /// <summary>Appends the matches of <see cref="GetAllInChildren{T}"/> to a list that the caller keeps.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in children)
        {
            if (includeInactive || child.ActiveSelf)
                child.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>The nearest match on this node or above it.</summary>
    public T? GetInParent<T>(bool includeInactive = false)
        where T : class =>
        (includeInactive || ActiveInHierarchy ? Get<T>() : null) ?? Parent?.GetInParent<T>(includeInactive);

    internal void Forget(Component component)
    {
        components.Remove(component);
        Scene.StructureVersion++;
    }
}
