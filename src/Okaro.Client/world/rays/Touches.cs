namespace Okaro.Logic.InputManager;

/// <summary>The fingers on the screen as the world reads them; there are none before the input layer exists.</summary>
internal static class Touches
{
    public static int Count => InputHelper.HasInstance ? InputHelper.Instance.TouchCount : 0;

    /// <summary>The first finger, or the middle between the first two.</summary>
    public static Vector2 MiddlePoint => Count > 1 ? (PositionOf(0) + PositionOf(1)) / 2f : PositionOf(0);

    /// <summary>The pixels between the first two fingers.</summary>
    public static float Spread => Count > 1 ? Vector2.Distance(PositionOf(0), PositionOf(1)) : 0f;

    /// <summary>Finger 0 is the only one down, and it is being lifted in this frame.</summary>
    public static bool IsSoleFingerLifting => Count == 1 && At(0) is { FingerID: 0, Phase: TouchPhase.Ended };

    public static TouchState? At(int index) => index < Count ? InputHelper.Instance.GetTouchByIndex(index) : null;

    private static Vector2 PositionOf(int index) => At(index)?.Position ?? Vector2.Zero;
}
