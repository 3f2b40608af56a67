using System.Reflection;

namespace Okaro.Common;

/// <summary>A plain object that exists once, from first use until a restart. Its constructor may be private.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>
{
    private const BindingFlags ANY_CONSTRUCTOR =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions;

    private static T? instance;

    static Singleton() => ProcessState.OnReset(DestroyInstance);

    public static T Instance
    {
        get
        {
            if (instance is null)
            {
                instance = (T)Activator.CreateInstance(typeof(T), ANY_CONSTRUCTOR, null, null, null)!;
                PermanentObjects.MarkAsPermanent(typeof(T));
            }
            return instance;
        }
    }

    /// <summary>Tells whether the instance exists without making it.</summary>
    public static bool HasInstance => instance is not null;

    public static void DestroyInstance()
    {
        var released = instance;
        instance = null;
        released?.OnReleased();
    }

    /// <summary>The instance has been forgotten: the place to close what it holds open.</summary>
    protected virtual void OnReleased() { }
}
