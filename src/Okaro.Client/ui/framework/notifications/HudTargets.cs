namespace Okaro.UI;

/// <summary>The places on the screen to which notifications fly.</summary>
internal static class HudTargets
{
    public static Node Canvas => WindowsManager.Instance.Canvas2D.Transform;

    public static Node? CoinIcon => StatsIndicatorWindow.Instance.CoinIconTransform;

    public static Node? GemIcon => StatsIndicatorWindow.Instance.GemIconTransform;

    public static Node? Find(string window, string child) => Canvas.FindDeep(window)?.FindDeep(child);

    public static void PulseStorageIcon() => StorageIndicatorWindow.Instance.TweenIcon();
}
