namespace Okaro.UI.Windows;

/// <summary>The endless swelling of a button behind which a reward waits.</summary>
internal static class ClaimPulse
{
    private const float SCALE = 1.1f;
    private const float TIME = 0.5f;

    public static void Start(Node button)
    {
        if (!Tween.IsTweening(button))
            Tween.Scale(button, Vector3.One * SCALE, TIME).PingPong();
    }

    public static void Stop(Node button)
    {
        Tween.Cancel(button);
        button.LocalScale = Vector3.One;
    }
}
