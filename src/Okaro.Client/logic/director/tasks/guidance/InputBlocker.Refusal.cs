namespace Okaro.Logic.DirectorSystem;

// Says why a step holds the player, when a tap or a key that it swallows would have done something else.
public sealed partial class InputBlocker
{
    public const string KEY_REFUSAL_TEXT = "RT";

    /// <summary>As long as a toast lasts: a refusal is not told again while its last telling is on the screen.</summary>
    private const float RETELL_SECONDS = 1.5f;

    private float toldAt = float.NegativeInfinity;

    /// <summary>The number of the text that tells why, or none when the step swallows in silence.</summary>
    public int RefusalText { get; set; } = StringID.Empty.ID;

    public bool SaysWhy => RefusalText != StringID.Empty.ID;

    public void SayWhy()
    {
        if (!SaysWhy || Time.Now < toldAt + RETELL_SECONDS)
            return;
        toldAt = Time.Now;
        UINotifications.Instance.AddTextNotification(LocalizationManager.Instance.Get(RefusalText).Value);
    }
}
