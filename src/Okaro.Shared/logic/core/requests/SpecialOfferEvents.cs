namespace Okaro.Logic.CoreLogic;

/// <summary>What may trigger a special offer. Travels by name.</summary>
public enum SpecialOfferEvents
{
    SessionCount = 0,
    Inventory = 1,
    Lake = 2,
    Coin = 3,
    Gem = 4,
}
