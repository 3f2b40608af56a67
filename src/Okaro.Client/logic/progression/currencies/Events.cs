/*
 * Names the codes that ResourcesManager broadcasts when the purse changes: the four currency codes
 * carry the amount that moved, the three general ones carry nothing, and RESOURCES_CHANGED closes
 * the series after additions and removals alike.
 */
namespace Okaro.Logic.ResourcesSystem;

/// <summary>The event codes of the purse.</summary>
public static partial class Events
{
    [Event(typeof(SoftCurrency))]
    public const string SOFT_CURRENCY_ADDED = "RMSCA";

    [Event(typeof(HardCurrency))]
    public const string HARD_CURRENCY_ADDED = "RMHCA";

    [Event(typeof(SoftCurrency))]
    public const string SOFT_CURRENCY_REMOVED = "RMSCR";

    [Event(typeof(HardCurrency))]
    public const string HARD_CURRENCY_REMOVED = "RMHCR";

    [Event]
    public const string RESOURCES_ADDED = "RMCA";

    [Event]
    public const string RESOURCES_REMOVED = "RMCR";

    [Event]
    public const string RESOURCES_CHANGED = "RMRC";
}
