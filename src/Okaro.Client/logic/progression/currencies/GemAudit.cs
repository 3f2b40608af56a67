namespace Okaro.Logic.ResourcesSystem;

/// <summary>
/// The price of skipping a wait falls with the clock, so a request that is slow on its way may cost another sum on the
/// server than it did on the device. Afterwards this asks what the server holds, and books the difference.
/// </summary>
internal sealed class GemAudit : WorldMonoBehaviorSingleton<GemAudit>
{
    /// <summary>Long enough for a reward that the server has granted to have been shown and booked on the device.</summary>
    private const float QUIET_TIME = 2;

    private float quietSince;
    private bool isDue;

    private static long Gems => ResourcesManager.Instance.HardCurrencyAmount.Amount;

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

    private static void Book(long difference)
    {
        var (purse, amount) = (ResourcesManager.Instance, (HardCurrency)(uint)Math.Abs(difference));
        if (difference > 0)
            purse.Income(amount);
        else if (difference < 0 && purse.Outlay(0, amount) is { } owed)
            purse.Consume(ref owed);
    }

    // Nothing is outstanding, so the answer counts exactly the requests that the device has counted by now.
    private void Ask()
    {
        isDue = false;
        var held = Gems;
        LogicProxy
            .Get_Resources_State(CurrentPlayer.UUID)
            .OnTimeout(_ => Schedule())
            .OnFinalized(result =>
            {
                if (Gems != held)
                    Schedule();
                else if (result.Data is { } purse)
                    Book(purse.GetUInt32(ResourcesManager.KEY_HARD_CURRENCY_AMOUNT) - held);
            });
    }
}
