namespace Okaro.Server.Players;

/// <summary>A subscription calendar: when it began, the midnight before its last claim, and a bit for each claimed day.</summary>
internal sealed record SubscriptionState(double Begin, double ClaimedDay, int ClaimMask)
{
    public const int MaskedDays = 31;

    public int DayAt(double time) => (int)((time - Begin) / Moment.Day);

    public bool HasClaimed(int day) => day < MaskedDays && (ClaimMask & 1 << day) != 0;
}
