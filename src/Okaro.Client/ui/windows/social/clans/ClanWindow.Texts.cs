/*
 * Holds one text key for each toast and label of the clan window. Tell, Warn and Confirm take such
 * a key and look its text up by ID in the cached LocalizationManager when the toast is shown, so
 * the key itself holds no translated words. The properties are public and settable because their
 * values come from outside the class.
 */
namespace Okaro.UI.Windows;

// The texts of the labels and toasts, whose keys the window's prefab gives.
public sealed partial class ClanWindow
{
    public StringID membersText { get; set; }
    public StringID typeText { get; set; }
    public StringID tagText { get; set; }
    public StringID requireLevelText { get; set; }
    public StringID privateText { get; set; }
    public StringID publicText { get; set; }
    public StringID invalidNameText { get; set; }
    public StringID invalidDescriptionText { get; set; }
    public StringID notEnoughCoinText { get; set; }
    public StringID notEnoughLevelText { get; set; }
    public StringID createClanErrorText { get; set; }
    public StringID timeOutText { get; set; }
    public StringID invalidSearchText { get; set; }
    public StringID noCropguildFoundText { get; set; }
    public StringID notAllowedToJoinText { get; set; }
    public StringID alreadyInClanText { get; set; }
    public StringID requestSentText { get; set; }
    public StringID leaveClanErrorText { get; set; }
    public StringID notEnoughProductInInventoryText { get; set; }
    public StringID donationCompleted { get; set; }
    public StringID notEnoughCapacityInInventoryText { get; set; }
    public StringID claimCompleted { get; set; }
    public StringID noItemDonated { get; set; }
    public StringID notValidForClaimText { get; set; }
    public StringID notEnoughGemText { get; set; }
    /// <summary>
    /// Show reads this one through Text, as it can refuse before any activation has filled lm.
    /// </summary>
    public StringID conenctionlostString { get; set; }
}
