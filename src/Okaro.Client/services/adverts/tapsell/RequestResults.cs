namespace Okaro.Utilities.AdSystem;

/// <summary>What became of a request for a Tapsell advert.</summary>
public enum RequestResults
{
    Ad_Expired,
    No_Network,
    No_Ad_Available,
    Ad_Available,
    Error,
}
