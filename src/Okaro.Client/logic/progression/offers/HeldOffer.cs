namespace Okaro.Logic.SpecialOffersManager;

/// <summary>A special offer that the server has made: the name of its kind, and its end in server seconds.</summary>
public readonly record struct HeldOffer(string Name, double ExpireTime);
