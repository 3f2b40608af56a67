namespace Okaro.Engine;

/// <summary>One frame, the same under every host. Drawing follows it and changes nothing. A paused one makes no draw list.</summary>
public static class FrameLoop
{
    public static void Step(double seconds)
    {
        Time.Advance(seconds);
        Input.BeginFrame();
        Scene.Run(Hook.Frame);
        Scene.Run(Hook.LateFrame);
        Tween.StepAll();
        Scene.Run(Hook.Animate);
        Scene.EndFrame();
        UI.CanvasScene.Settle();
        if (Application.IsPaused)
            return;
        RenderScene.Build();
        Scene.Run(Hook.ImmediateGui);
    }
}
