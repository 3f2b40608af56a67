namespace Okaro.Engine;

/// <summary>The ears of the scene, usually on the camera. Without any, every sound is heard from close by.</summary>
public sealed class AudioListener : Component
{
    static AudioListener() => ProcessState.OnReset(() => Current = null);

    public static AudioListener? Current { get; private set; }

    protected override void OnActivate() => Current = this;

    protected override void OnDeactivate()
    {
        if (Current == this)
            Current = null;
    }
}
