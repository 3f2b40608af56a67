namespace Okaro.Engine;

/// <summary>The one scene: its root nodes, and the components that wait for a hook.</summary>
public static class Scene
{
    private static readonly Queue<Component> Beginners = [];
    private static readonly Queue<IDestroyable> Doomed = [];
    private static readonly Dictionary<string, Action> Builders = [];
    private static HookList[] hookLists = NewHookLists();
    private static string? nextScene;

    static Scene() => ProcessState.OnReset(Reset);

    public static ListView<Node> Roots => new(RootList);

    /// <summary>The name of the scene that was loaded last.</summary>
    public static string Name { get; private set; } = "";

    /// <summary>Changes whenever a node or component is added, removed, moved in the tree or switched.</summary>
    public static int StructureVersion { get; internal set; }

    internal static List<Node> RootList { get; } = [];

    /// <summary>Says how a scene is made. Without this, it is the prefab "Prefabs/Scenes/" + name.</summary>
    public static void Define(string name, Action build) => Builders[name] = build;

    /// <summary>Replaces the scene at the end of the frame.</summary>
    public static void Load(string name) => nextScene = name;

    /// <summary>The first active node of that name anywhere in the scene.</summary>
    public static Node? Find(string name) => FindActive(Roots, name);

    public static T? FindComponent<T>(bool includeInactive = false)
        where T : class => FindComponents<T>(includeInactive).FirstOrDefault();

    public static List<T> FindComponents<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in RootList)
        {
            if (includeInactive || root.ActiveSelf)
                root.CollectInChildren(found, includeInactive);
        }
        return found;
    }

    internal static void Enlist(Component component)
    {
        StructureVersion++;
        if (!component.HasBegun)
            Beginners.Enqueue(component);
        foreach (var hook in RecurringHooks.Of(component.GetType()))
        {
            if (component.Wants(hook))
                hookLists[(int)hook].Add(component);
        }
    }

    internal static void Dismiss(Component component)
    {
        StructureVersion++;
        foreach (var hook in RecurringHooks.Of(component.GetType()))
        {
            if (component.Wants(hook))
                hookLists[(int)hook].Remove(component);
        }
    }

    /// <summary>A running component has begun or ceased to skip its frames.</summary>
    internal static void RelistForFrames(Component component)
    {
        if (RecurringHooks.Of(component.GetType()) is not [Hook.Frame, ..])
            return;
        if (component.Wants(Hook.Frame))
            hookLists[(int)Hook.Frame].Add(component);
        else
            hookLists[(int)Hook.Frame].Remove(component);
    }

    internal static void DestroyLater(IDestroyable thing) => Doomed.Enqueue(thing);

    internal static void Run(Hook hook)
    {
        while (Beginners.TryDequeue(out var component))
            component.Begin();
        hookLists[(int)hook].Run();
    }

    /// <summary>Calls a hook on every component of an active node, enabled or not.</summary>
    internal static void Announce(Hook hook, bool flag = false)
    {
        foreach (var component in FindComponents<Component>())
        {
            if (component is { IsCreated: true, IsDestroyed: false })
                component.Call(hook, flag);
        }
    }

    internal static void EndFrame()
    {
        while (Doomed.TryDequeue(out var thing))
        {
            (thing as Node)?.DestroyNow();
            (thing as Component)?.DestroyNow();
        }
        if (nextScene is { } name)
            Replace(name);
    }

    internal static void DestroyRoots(bool evenKept)
    {
        foreach (var root in RootList.ToArray())
        {
            if (evenKept || !root.KeepAcrossScenes)
                root.DestroyNow();
        }
    }

    private static void Replace(string name)
    {
        nextScene = null;
        DestroyRoots(evenKept: false);
        Name = name;
        if (Builders.TryGetValue(name, out var build))
            build();
        else if (Resources.Load<Prefab>($"Prefabs/Scenes/{name}")?.Instantiate() is null)
            Log.Error($"There is no scene \"{name}\"");
    }

    private static Node? FindActive(ListView<Node> nodes, string name)
    {
        foreach (var node in nodes)
        {
            if (node.ActiveSelf && (node.Name == name ? node : FindActive(node.Children, name)) is { } match)
                return match;
        }
        return null;
    }

    private static HookList[] NewHookLists() =>
        [.. Enum.GetValues<Hook>().Take(RecurringHooks.Count).Select(hook => new HookList(hook))];

    // No hook runs: this is what a process that dies does to its scene.
    private static void Reset()
    {
        RootList.Clear();
        Beginners.Clear();
        Doomed.Clear();
        Builders.Clear();
        hookLists = NewHookLists();
        (nextScene, Name) = (null, "");
        StructureVersion++;
    }
}
