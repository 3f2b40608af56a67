/*
 * Activate sets a deadline on the game's clock, and Update marks the condition done when an active
 * timer reaches it. The deadline is not saved, so a timer activated after loading waits for its
 * full Amount again.
 */
namespace Okaro.Logic.ConditionalSystem;

/// <summary>Waits for some seconds from its activation.</summary>
public sealed class TimerCondition : ConditionBase
{
    public const string KEY_AMOUNT = "A";

    private bool active;
    private float doneTime;

    public float Amount { get; set; }

    public override void Reset() => IsDone = active = false;

    public override void Activate() => (active, doneTime) = (true, Time.Now + Amount);

    public override void Deactivate() => active = false;

    /// <summary>
    /// Once done it stays done, until Reset or restored progress says otherwise; an inactive timer
    /// cannot become done here.
    /// </summary>
    public override void Update() => IsDone |= active && Time.Now >= doneTime;

    public override void Serialize(ISerializeObject data) => data.AddFloat32(KEY_AMOUNT, Amount);

    public override void Deserialize(ISerializeObject data) => Amount = data.GetFloat32(KEY_AMOUNT);

    public override string ToString() =>
        IsDone ? DONE : FormattableString.Invariant($"Remain Time To Wait Is [{doneTime - Time.Now}s]");
}
