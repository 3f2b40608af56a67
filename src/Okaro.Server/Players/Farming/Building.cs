namespace Okaro.Server.Players;

/// <summary>An object of a farm together with its definition at the owner's level.</summary>
internal sealed record Building(FarmObject State, Definition Definition)
{
    /// <summary>Until it is built, none of its other behaviours works.</summary>
    public bool IsOpen => Definition.Construction is null || State.IsBuilt;
}
