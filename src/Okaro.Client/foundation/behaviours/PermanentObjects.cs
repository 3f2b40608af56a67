using System.Reflection;

namespace Okaro.Common;

/// <summary>What a restart destroys. "Permanent" means until then: registering keeps nothing across a scene load.</summary>
public static class PermanentObjects
{
    private const BindingFlags INHERITED_STATICS =
        BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    private static readonly Stack<Node> permanentObjects = [];
    private static readonly Stack<Type> types = [];

    static PermanentObjects() =>
        ProcessState.OnReset(() =>
        {
            permanentObjects.Clear();
            types.Clear();
        });

    /// <summary>Registers a root object. A child is ignored, since it goes with its root.</summary>
    public static void MarkAsPermanent(Node sceneObject)
    {
        if (sceneObject.Parent is null)
            permanentObjects.Push(sceneObject);
    }

    /// <summary>Registers a class that has a public static <c>DestroyInstance</c>.</summary>
    public static void MarkAsPermanent(Type type) => types.Push(type);

    /// <summary>Destroys the objects and then releases the classes, each latest first.</summary>
    public static void Clear()
    {
        while (permanentObjects.TryPop(out var sceneObject))
            sceneObject.DestroyNow();

        while (types.TryPop(out var type))
        {
            var destroyInstance = type.GetMethod("DestroyInstance", INHERITED_STATICS, Type.EmptyTypes);
            Development.SafeCall(
                destroyInstance?.CreateDelegate<Action>(),
                $"Destroying instance of type [{type.FullName}] failed"
            );
        }
    }
}
