namespace Okaro.Logic.ResourcesSystem;

/// <summary>
/// The price of skipping a wait falls with the clock, so a request that is slow on its way may cost another sum on the
/// server than it did on the device; and a shared market may refuse on the server what the device has already paid
/// for. Afterwards this asks what the server holds, and books the difference.
/// </summary>
internal sealed class GemAudit : WorldMonoBehaviorSingleton<GemAudit>
{
    /// <summary>Long enough for a reward that the server has granted to have been shown and booked on the device.</summary>
    private const float QUIET_TIME = 2;

    private float quietSince;
    private bool isDue;

    private static ResourcesManager Purse => ResourcesManager.Instance;

    private static (long Coins, long Gems) Held => (Purse.SoftCurrencyAmount.Amount, Purse.HardCurrencyAmount.Amount);

    public void Schedule() => (isDue, quietSince) = (true, Time.Now);

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!isDue)
            return;
        if (!ResultCollectorManager.IsIdle)
            quietSince = Time.Now;
        else if (Time.Now >= quietSince + QUIET_TIME)
            Ask();
    }

    private static void Book(long coins, long gems)
    {
        if (coins > 0)
            Purse.Income((SoftCurrency)(uint)coins);
        if (gems > 0)
            Purse.Income((HardCurrency)(uint)gems);
        if ((coins < 0 || gems < 0) && Purse.Outlay((uint)Math.Max(0, -coins), (uint)Math.Max(0, -gems)) is { } owed)
            Purse.Consume(ref owed);
    }

    // Nothing is outstanding, so the answer counts exactly the requests that the device has counted by now.
    private void Ask()
    {
        isDue = false;
        var held = Held;
        LogicProxy
            .Get_Resources_State(CurrentPlayer.UUID)
            .OnTimeout(_ => Schedule())
            .OnFinalized(result =>
            {
                if (Held != held)
                    Schedule();
                else if (result.Data is { } purse)
                    Book(
                        purse.GetUInt32(ResourcesManager.KEY_SOFT_CURRENCY_AMOUNT) - held.Coins,
                        purse.GetUInt32(ResourcesManager.KEY_HARD_CURRENCY_AMOUNT) - held.Gems
                    );
            });
    }
}
