namespace Okaro.Logic.CoreLogic;

/// <summary>How far an offer of a road-side stand has come.</summary>
public enum OfferStatus
{
    Open = 0,
    Sold = 1,
    Claimed = 2,
}
