namespace Okaro.Utilities.Diagnostics;

/// <summary>Where objects offer their debug drawing. The shipped game has no console to show it in.</summary>
public sealed class Console : WorldMonoBehaviorSingleton<Console>
{
    public void RegisterDebugDraw(IDebugDrawable drawable) { }

    public void UnregisterDebugDraw(IDebugDrawable drawable) { }
}
