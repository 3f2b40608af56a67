namespace Okaro.Logic.SpecialOffersManager;

/// <summary>The moments at which a special offer would be of use.</summary>
public static partial class Events
{
    [Event]
    public const string LOGIN_SPECIAL_OFFERS_KEY = "LSO";

    [Event]
    public const string INVENTORY_SPECIAL_OFFERS_KEY = "ISO";

    [Event]
    public const string FISHING_SPECIAL_OFFERS_KEY = "FSO";

    [Event]
    public const string SOFTCURRENCY_SPECIAL_OFFERS_KEY = "SSO";

    [Event]
    public const string HARDCURRENCY_SPECIAL_OFFERS_KEY = "HSO";
}
