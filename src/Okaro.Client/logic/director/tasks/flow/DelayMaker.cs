/*
 * Turns a delay into an end time on the Time.Now clock when activated, and finishes in the first
 * Update that reaches it. Reset abandons the wait.
 */
namespace Okaro.Logic.DirectorSystem;

/// <summary>Waits for a fixed or a random time.</summary>
public sealed class DelayMaker(TasksGroup holder) : TaskBase(holder)
{
    public const string KEY_RANDOM_DELAY = "RD";
    public const string KEY_MINIMUM_DELAY = "MND";
    public const string KEY_MAXIMUM_DELAY = "MXD";
    public const string KEY_DELAY_AMOUNT = "DA";

    private bool inProgress;
    private float endTime;

    public bool RandomDelay { get; set; }
    public float MinimumDelay { get; set; }
    public float MaximumDelay { get; set; } = 10;
    public float DelayAmount { get; set; }

    public override void Activate()
    {
        // The drawn value replaces DelayAmount, so Serialize afterwards writes the latest draw.
        // With a delay of 3 at time 20, the end is 23.
        if (RandomDelay)
            DelayAmount = RandomGenerator.Random(MinimumDelay, MaximumDelay);
        (inProgress, endTime) = (true, Time.Now + DelayAmount);
    }

    /// <summary>
    /// The "or" keeps a finish once it is reached. Without inProgress, the initial end time of 0
    /// would count as already past. A delay of zero finishes in the first Update after Activate.
    /// </summary>
    public override void Update() => IsFinished |= inProgress && Time.Now >= endTime;

    public override void Reset() => IsFinished = inProgress = false;

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddBoolean(KEY_RANDOM_DELAY, RandomDelay);
        data.AddFloat32(KEY_MINIMUM_DELAY, MinimumDelay);
        data.AddFloat32(KEY_MAXIMUM_DELAY, MaximumDelay);
        data.AddFloat32(KEY_DELAY_AMOUNT, DelayAmount);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        RandomDelay = data.GetBoolean(KEY_RANDOM_DELAY);
        MinimumDelay = data.GetFloat32(KEY_MINIMUM_DELAY);
        MaximumDelay = data.GetFloat32(KEY_MAXIMUM_DELAY);
        DelayAmount = data.GetFloat32(KEY_DELAY_AMOUNT);
    }
}
