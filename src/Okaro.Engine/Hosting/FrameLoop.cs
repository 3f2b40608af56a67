using System.Diagnostics;

namespace Okaro.Engine;

/// <summary>One frame, the same under every host. Drawing follows it and changes nothing. A paused one makes no draw list.</summary>
public static class FrameLoop
{
    public static void Step(double seconds)
    {
        long start = Stopwatch.GetTimestamp();
        Time.Advance(seconds);
        Input.BeginFrame();
        Scene.Run(Hook.Frame);
        Scene.Run(Hook.LateFrame);
        Tween.StepAll();
        Scene.Run(Hook.Animate);
        Scene.EndFrame();
        UI.CanvasScene.Settle();
        if (!Application.IsPaused)
        {
            RenderScene.Build();
            Scene.Run(Hook.ImmediateGui);
        }
        QuietCollection.AfterFrame(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}
