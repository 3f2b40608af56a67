namespace Okaro.Server.Neighbours;

/// <summary>A simulated neighbour of the roster: a real account with no device, so that nobody can log in as one.</summary>
/// <param name="Key">The roster's name for them, which never changes; it keys their choices.</param>
/// <param name="PlayerId">Their account's uuid.</param>
/// <param name="IsGuide">The guide, every player's first friend, whom nobody can remove.</param>
internal sealed record Neighbour(string Key, string PlayerId, NeighbourTraits Traits, bool IsGuide);
