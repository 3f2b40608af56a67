namespace Okaro.Engine;

/// <summary>The ears of the scene, usually on the camera. Without any, every sound is heard from close by.</summary>
public sealed class AudioListener : Component
{
    static AudioListener() => ProcessState.OnReset(() => (Current, Paused, Volume) = (null, false, 1f));

    public static AudioListener? Current { get; private set; }

    /// <summary>Holds every sound where it is.</summary>
    public static bool Paused { get; set; }
    public static float Volume
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1f;

    protected override void OnActivate() => Current = this;

    protected override void OnDeactivate()
    {
        if (Current == this)
            Current = null;
    }
}
