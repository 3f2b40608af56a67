namespace Okaro.UI;

/// <summary>The places on the screen to which notifications fly.</summary>
internal static class HudTargets
{
    public static Node Canvas => WindowsManager.Instance.Canvas2D.Transform;

    public static Node? CoinIcon => StatsIndicatorWindow.Instance.CoinIconTransform;

    public static Node? GemIcon => StatsIndicatorWindow.Instance.GemIconTransform;

    /// <summary>Kept once found: a search of the whole canvas costs a collection's first flight milliseconds.</summary>
    private static readonly Dictionary<string, Node> Found = [];

    static HudTargets() => ProcessState.OnReset(Found.Clear);

    public static Node? Find(string window, string child)
    {
        string key = window + "/" + child;
        if (Found.TryGetValue(key, out var kept) && kept.IsAlive)
            return kept;
        if (Canvas.FindDeep(window)?.FindDeep(child) is not { } target)
            return null;
        return Found[key] = target;
    }

    public static void PulseStorageIcon() => StorageIndicatorWindow.Instance.TweenIcon();
}
