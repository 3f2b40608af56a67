/*
 * Keeps one component for each T. GetOrCreate returns the kept one or stores what the caller's
 * factory makes, and Create can serve as that factory: it builds a node and registers node and
 * class with PermanentObjects for the next restart.
 */
namespace Okaro.Common;

/// <summary>Makes and keeps the one component of a singleton behaviour.</summary>
internal static class Instantiator<T>
    where T : Component
{
    private static bool creating;

    static Instantiator() => ProcessState.OnReset(Dispose);

    public static T? Instance { get; private set; }

    public static T GetOrCreate(Func<T> create)
    {
        if (Instance is not null)
            return Instance;
        // Instance stays null until create returns, so a nested request would start a second
        // creation.
        if (creating)
            throw new InvalidOperationException($"{typeof(T).Name}.Instance was asked for during its own creation.");

        creating = true;
        try
        {
            return Instance = create();
        }
        finally
        {
            creating = false;
        }
    }

    public static T Create(bool withRect)
    {
        var node = new Node(typeof(T).Name);
        if (withRect)
            node.EnsureRect();
        var component = node.Add<T>();
        PermanentObjects.MarkAsPermanent(node);
        PermanentObjects.MarkAsPermanent(typeof(T));
        return component;
    }

    public static void Dispose() => Instance = null;
}
