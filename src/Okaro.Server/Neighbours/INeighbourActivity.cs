namespace Okaro.Server.Neighbours;

/// <summary>
/// One thing that the simulated neighbours do. The engine calls every activity once a slot for each neighbour, each
/// call under a savepoint of its own, so that an activity which throws or refuses leaves nothing half done.
/// </summary>
/// <remarks>
/// An activity chooses only through <see cref="NeighbourTurn.Choice"/> and its kin, never through the shared random
/// generator, so that the neighbours' course depends only on the world's seed and the timed requests.
/// </remarks>
internal interface INeighbourActivity
{
    /// <summary>Names the activity in the keyed hash, so that two activities never draw the same numbers.</summary>
    string Purpose { get; }

    void Act(NeighbourTurn turn);
}
