namespace Okaro.Server.Players;

/// <summary>The ship that calls for a player: at the dock until it leaves, then away until the next one comes.</summary>
internal sealed class ShipCall
{
    public const string Key = "ship";

    /// <summary>0 before the first ship.</summary>
    public int Id { get; set; }

    /// <summary>When the ship leaves the dock, in whole seconds since 1970.</summary>
    public double FinishTime { get; set; }

    /// <summary>When the next ship comes.</summary>
    public double RefreshTime { get; set; }

    /// <summary>The reward record of the whole ship, fixed when it was dealt.</summary>
    public string RewardText { get; set; } = "{}";

    public List<ShipCrate> Crates { get; set; } = [];

    /// <summary>Filled or sent away before its time was over.</summary>
    public bool HasSailed { get; set; }

    /// <summary>Ships and crates share one count, and no id is used twice, so a late request cannot hit a newer crate.</summary>
    public int LastId { get; set; }

    public bool HasShip => Id != 0;

    /// <summary>A request may still fill the ship when the player could have made it before the ship left.</summary>
    public bool IsDocked(Moment time) => HasShip && !HasSailed && time.Earliest < FinishTime + Moment.Slack;

    public bool IsDue(Moment time) => !HasShip || time.HasReached(RefreshTime);

    public ShipCrate? Find(int crateId) => HasShip ? Crates.Find(crate => crate.Id == crateId) : null;

    public int NextId() => ++LastId;

    /// <summary>The ship leaves now, and the next one comes after that many seconds.</summary>
    public void Leave(Moment time, int returnSeconds)
    {
        var now = Math.Floor(time.Now);
        HasSailed = true;
        FinishTime = Math.Min(FinishTime, now);
        RefreshTime = now + Math.Max(0, returnSeconds);
    }
}
