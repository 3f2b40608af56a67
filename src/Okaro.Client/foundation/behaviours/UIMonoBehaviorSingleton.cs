namespace Okaro.Common;

/// <summary>An interface behaviour that exists once, on a root object of its own, from first use until a restart.</summary>
public abstract class UIMonoBehaviorSingleton<T> : UIMonoBehavior
    where T : UIMonoBehaviorSingleton<T>
{
    public static T Instance => Instantiator<T>.GetOrCreate(CreateInstance);

    /// <summary>Tells whether the instance exists without making it, for use while things are being torn down.</summary>
    public static bool HasInstance => Instantiator<T>.Instance.IsAlive;

    public static T CreateInstance() => Instantiator<T>.Create(withRect: true);

    /// <summary>Forgets the instance. Its object stays until someone destroys it.</summary>
    public static void DestroyInstance() => Instantiator<T>.Dispose();
}
