namespace Okaro.Logic.SpecialOffersManager;

/// <summary>A special offer that the server has made: the name of its kind, and its end in server seconds. A class, so
/// that the lists and queries over offers run code compiled ahead of time.</summary>
public sealed record HeldOffer(string Name, double ExpireTime);
