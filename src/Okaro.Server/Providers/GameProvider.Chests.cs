namespace Okaro.Server.Providers;

internal sealed partial class GameProvider
{
    public bool Can_Claim_Daily_Reward(string uuid, string ouid, uint dayIndex, RewardInfo reward) =>
        Farm.FindOpen(ouid) is { Definition.DailyChest: { } rules } chest
        && IsDue(chest.State.DailyChest, dayIndex, rules.DayCount)
        && rules.CanGive((int)dayIndex, reward, Player.Formulas);

    // A claim in the last seconds of a day that is already taken counts for the next. One that waited for the line
    // counts for the day on which it may have been made, as the device that made it does.
    public bool Claim_Daily_Reward(string uuid, string ouid, uint dayIndex) =>
        TryApply(
            Farm.Find(ouid),
            state =>
                state.DailyChest = new(
                    Math.Max(new Moment(Time.Earliest).Today, state.DailyChest?.NextDay ?? 0),
                    (int)dayIndex
                )
        );

    public bool Activate_Subscription_Reward(string uuid, string ouid) =>
        Farm.FindOpen(ouid) is { Definition.SubscriptionChest: { } rules } chest
        && !(chest.State.Subscription?.DayAt(Time.Now + Moment.Slack) < rules.DayCount)
        && TryApply(chest, state => state.Subscription = new(Time.Now, 0, 0));

    public bool Can_Claim_Subscription_Reward(string uuid, string ouid, int claimMask, RewardInfo reward) =>
        Farm.FindOpen(ouid) is { Definition.SubscriptionChest: { } rules, State.Subscription: { } calendar }
        && calendar.ClaimedDay < Time.Today
        && !calendar.HasClaimed(calendar.DayAt(Time.Now))
        && rules.CanGive(calendar.DayAt(Time.Now), reward, Player.Formulas);

    // The mask is our own record; the client's copy of it is not asked for.
    public bool Claim_Subscription_Reward(string uuid, string ouid, int claimMask)
    {
        if (Farm.Find(ouid)?.State is not { Subscription: { } calendar } chest)
            return false;
        var day = calendar.DayAt(Time.Now);
        var bit = day < SubscriptionState.MaskedDays ? 1 << day : 0;
        chest.Subscription = calendar with { ClaimedDay = Time.Today, ClaimMask = calendar.ClaimMask | bit };
        return true;
    }

    private bool IsDue(DailyChestState? last, uint dayIndex, int dayCount)
    {
        if (last is null)
            return dayIndex == 0;
        var nextOfRun = last.DayIndex + 1 < dayCount ? last.DayIndex + 1 : 0;

        // A client works out the day when it loads the map, so a run that was alive at its login may go on.
        var continuesRun = dayIndex == nextOfRun && Math.Min(Login.Time, Time.Earliest) - Moment.Slack < last.Lapse;
        var restartsRun = dayIndex == 0 && Time.HasReached(last.Lapse);
        return Time.HasReached(last.NextDay) && (continuesRun || restartsRun);
    }
}
