namespace Okaro.UI.Windows;

/// <summary>How a chest of days opens: the days fade one by one, and then the parts of the gift turn up one by one.</summary>
internal static class ChestReveal
{
    public const float FADE_TIME = 0.4f;

    private const float BUMP_TIME = 0.3f;
    private const float BUMP_FACTOR = 0.95f;
    private const float REWARD_CELL_SHARE = 0.25f;
    private const float ROW_MARGINS = 20;
    private const float DAYS_ACROSS = 6;

    /// <summary>Six days fill a row.</summary>
    public static float DayWidth(Node panel) => (panel.Size.X - ROW_MARGINS) / DAYS_ACROSS;

    /// <summary>A day's label, such as "Day 3", counted from 1.</summary>
    public static string DayLabel(StringID dayText, int day) => dayText.Text + UIText.Number(day + 1);

    /// <summary>What the player is told when a gift does not fit in the barn.</summary>
    public static void ReportNoRoom(StringID storageTextWarning)
    {
        UINotifications.Instance.AddTextNotification(storageTextWarning.Text);
        UserActionLogger.Instance.Log(
            "Claim Daily Reward Failed, Low Capacity in Storage",
            UserActionLogger.Type.Expansions
        );
    }

    /// <summary>The tweens belong to the window, so that cancelling its tweens stops the whole opening.</summary>
    public static void FadeDays(Node window, IReadOnlyList<ChestCell> days, Action then)
    {
        foreach (var (turn, cell) in Enumerable.Reverse(days).Index())
            Tween.Value(window, 1, 0, FADE_TIME, alpha => cell.Alpha = alpha).After(turn * FADE_TIME);
        Tween.Wait(window, days.Count * FADE_TIME, then);
    }

    /// <summary>One cell for each part of the gift, faded in and bumped in turn; `then` runs as the last one starts.</summary>
    public static void RevealParts(
        Node window,
        List<DailyRewardItemChild> cells,
        Node panel,
        RewardInfo reward,
        Action then
    )
    {
        var parts = PartsOf(reward).Where(part => part.Count != 0).ToArray();
        cells.Resize<DailyRewardItemChild, RewardItemChildPoolHelper>(parts.Length);
        var width = (panel.Size.X - ROW_MARGINS) * REWARD_CELL_SHARE;
        foreach (var (i, cell) in cells.Index())
        {
            cell.Node.SetParent(panel, keepWorld: false);
            cell.SetDailyRewardData(parts[i].Picture, UIText.Number(parts[i].Count), width);
            Tween
                .Value(window, 0, 1, FADE_TIME, alpha => cell.Alpha = alpha)
                .After(i * FADE_TIME)
                .OnComplete(() => Bump(cell.Node));
        }
        Tween.Wait(window, parts.Length * FADE_TIME, then);
    }

    private static IEnumerable<(Sprite? Picture, uint Count)> PartsOf(RewardInfo reward) =>
        [
            (GameResources.SoftCurrencyIcon, reward.SoftCurrency.Amount),
            (GameResources.HardCurrencyIcon, reward.HardCurrency.Amount),
            .. (reward.Items ?? []).Select(item => (GoodsArt.Material(item.VGOID), item.Count)),
        ];

    private static void Bump(Node cell) =>
        Tween
            .Scale(cell, Vector3.One / BUMP_FACTOR, BUMP_TIME)
            .Eased(Ease.OutSine)
            .OnComplete(() => Tween.Scale(cell, Vector3.One, BUMP_TIME).Eased(Ease.InSine));
}
