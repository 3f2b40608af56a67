/*
 * Keeps an object's behaviours in an ordered array and finds, adds and removes them by class, type
 * or name. Names are first resolved to a type by TypeExtensions, and adding a behaviour ends in
 * AddVBehavior(Type), which creates it on the node and appends it. Tell passes a call on to the
 * behaviours in that order.
 */
namespace Okaro.Logic.VGOSystem;

public partial class VGO
{
    // Replaced, never changed in place, so that a behaviour may re-read the definition while the others are being told.
    private VBehaviorBase[] vBehaviors = [];

    public VBehaviorBase[] VBehaviors => [.. vBehaviors];

    /// <summary>The first behaviour of that class or of one derived from it.</summary>
    public T? GetVBehavior<T>()
        where T : VBehaviorBase
    {
        foreach (var behavior in vBehaviors)
        {
            if (behavior is T match)
                return match;
        }
        return null;
    }

    public VBehaviorBase? GetVBehavior(string name) => GetVBehavior(TypeExtensions.GetVBehavior(name));

    public VBehaviorBase? GetVBehavior(Type? type)
    {
        foreach (var behavior in vBehaviors)
        {
            // A null type matches nothing, so a name that resolves to no type gives null instead
            // of throwing.
            if (type?.IsInstanceOfType(behavior) == true)
                return behavior;
        }
        return null;
    }

    public bool ContainsVBehavior<T>()
        where T : VBehaviorBase => GetVBehavior<T>() is not null;

    public T AddVBehavior<T>()
        where T : VBehaviorBase => (T)AddVBehavior(typeof(T));

    public VBehaviorBase? AddVBehavior(string name)
    {
        if (TypeExtensions.GetVBehavior(name) is { } type && CanBeAdded(type))
            return AddVBehavior(type);
        Development.Assert(false, $"Type [{name}] doesn't exists in current contex to add to [{Node.Name}]");
        return null;
    }

    public VBehaviorBase AddVBehavior(Type type)
    {
        var behavior = (VBehaviorBase)Node.Add(type);
        // New behaviours go to the end, so the index loop in DeserializeInstance also reaches
        // those added while it runs.
        vBehaviors = [.. vBehaviors, behavior];
        return behavior;
    }

    public T GetOrAddVBehavior<T>()
        where T : VBehaviorBase => GetVBehavior<T>() ?? AddVBehavior<T>();

    public VBehaviorBase? GetOrAddVBehavior(string name) => GetOrAddVBehavior(TypeExtensions.GetVBehavior(name));

    /// <summary>
    /// A behaviour of a derived class satisfies the request, so an abstract type can be found here,
    /// but never created.
    /// </summary>
    public VBehaviorBase? GetOrAddVBehavior(Type? type) =>
        GetVBehavior(type) ?? (type is not null && CanBeAdded(type) ? AddVBehavior(type) : null);

    public void RemoveVBehavior(VBehaviorBase behavior)
    {
        // Taken out of the array first, so code that runs during the destruction no longer finds
        // it.
        vBehaviors = Array.FindAll(vBehaviors, other => other != behavior);
        behavior.DestroyNow();
    }

    /// <summary>Runtime behaviours are forgotten, but stay on the object.</summary>
    public void RemoveAllVBehaviors()
    {
        Tell(static behavior => behavior.DestroyNow());
        vBehaviors = [];
        runtimeVBehaviors.Clear();
    }

    private static bool CanBeAdded(Type type) => !type.IsAbstract && type.IsAssignableTo(typeof(VBehaviorBase));

    private void Tell(Action<VBehaviorBase> call) => Tell(call, static (behavior, call) => call(behavior));

    private void Tell<T>(T argument, Action<VBehaviorBase, T> call)
    {
        // The loop runs over the array as it was at the start: a behaviour added by one of the
        // calls is not told this time, and one destroyed by an earlier call is skipped.
        foreach (var behavior in vBehaviors)
        {
            if (!behavior.IsDestroyed)
                call(behavior, argument);
        }
    }
}
