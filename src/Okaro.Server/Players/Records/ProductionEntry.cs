namespace Okaro.Server.Players;

/// <summary>One product in a producer, from being paid for until it is collected.</summary>
internal sealed class ProductionEntry
{
    public string Id { get; set; } = "";
    public int Product { get; set; }
    public ProductionStage Stage { get; set; }

    /// <summary>Its place in a producer whose slots run at once.</summary>
    public int Slot { get; set; }

    public float Duration { get; set; }

    /// <summary>When it started; while it waits, when it joined the queue.</summary>
    public double Start { get; set; }

    public double? SkippedAt { get; set; }

    public double Finish => SkippedAt ?? Start + Duration;
}
