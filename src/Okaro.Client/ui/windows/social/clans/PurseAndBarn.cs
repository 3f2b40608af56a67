namespace Okaro.UI.Windows;

/// <summary>The player's coins, gems and barn, as the server has them.</summary>
internal static class PurseAndBarn
{
    /// <summary>
    /// After a refusal of what the device had already done: the server's purse and barn replace the device's. Both are
    /// read once nothing that the device has done since is on its way, or the answer would undo it.
    /// </summary>
    public static void Fetch()
    {
        if (!UserManager.HasInstance)
            return;
        GemAudit.Instance.Schedule();
        Barn.FetchAgain();
    }
}
