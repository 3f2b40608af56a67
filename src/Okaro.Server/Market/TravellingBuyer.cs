namespace Okaro.Server.Market;

/// <summary>What the hired buyer is doing at a moment, read from his record.</summary>
internal sealed class TravellingBuyer(BuyerHire hire, double now)
{
    /// <summary>The wire's numbers of his states.</summary>
    public enum Errand
    {
        Idle = 0,
        Searching = 1,
        Found = 2,
        Cooldown = 3,
        NotHired = 4,
    }

    public BuyerHire Hire => hire;

    /// <summary>Hired while his time runs, and beyond while goods that he bought wait to be brought in.</summary>
    public bool IsHired => now < hire.Until || hire.BoughtCount > 0;

    public bool IsSearching => IsHired && hire.Item is not null && now < hire.SearchEnd;

    /// <summary>The search is over, but the player has not been told yet.</summary>
    public bool HasSearchEnded => hire.Item is not null && !hire.IsSearchTold && now >= hire.SearchEnd;

    public double CooldownLeft => IsHired && !IsSearching ? Math.Max(0, hire.NextRequest - now) : 0;

    public Errand State =>
        !IsHired ? Errand.NotHired
        : IsSearching ? Errand.Searching
        : hire.Found.Count > 0 && CooldownLeft > 0 ? Errand.Found
        : CooldownLeft > 0 || hire.BoughtCount > 0 ? Errand.Cooldown
        : Errand.Idle;

    public void Start(double seconds)
    {
        (hire.Until, hire.Item, hire.SearchEnd, hire.NextRequest, hire.IsSearchTold) = (
            now + seconds,
            null,
            0,
            0,
            false
        );
        hire.Found.Clear();
    }

    public void Send(int item, double searchSeconds)
    {
        (hire.Item, hire.SearchEnd, hire.NextRequest, hire.IsSearchTold) = (item, now + searchSeconds, 0, false);
        hire.Found.Clear();
    }

    /// <summary>Brings back what the search found; he rests only after finding something.</summary>
    public void Return(IReadOnlyList<string> found, double cooldownSeconds)
    {
        hire.Found = [.. found];
        hire.NextRequest = hire.SearchEnd + (found.Count > 0 ? cooldownSeconds : 0);
        hire.IsSearchTold = true;
    }

    public void Bought(uint count)
    {
        hire.BoughtCount = count;
        hire.Found.Clear();
    }

    public void EndCooldown()
    {
        hire.NextRequest = now;
        hire.Found.Clear();
    }
}
