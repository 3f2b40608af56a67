namespace Okaro.Server.Players;

/// <summary>One object that a player owns. The state of a behaviour is null until it is first used.</summary>
internal sealed class FarmObject
{
    public string Id { get; set; } = "";
    public int Definition { get; set; }

    /// <summary>Objects are served in the order in which they came, as the client lists them.</summary>
    public int Sequence { get; set; }

    public uint X { get; set; }
    public uint Y { get; set; }
    public int Yaw { get; set; }
    public bool IsParked { get; set; }

    public bool IsBuilt { get; set; }
    public Countdown? Construction { get; set; }
    public bool LevelSkipped { get; set; }
    public Countdown? Clearing { get; set; }

    /// <summary>Runs from a pet's feeding until its reward is claimed.</summary>
    public Countdown? Play { get; set; }

    public ProductionState? Production { get; set; }
    public FishingState? Fishing { get; set; }
    public DailyChestState? DailyChest { get; set; }
    public SubscriptionState? Subscription { get; set; }
    public StallState? Stall { get; set; }

    public GridPosition Position => new(X, Y);
}
