/*
 * Keeps the timing, cost and premiere rules in the definition, and the state of one run in the
 * instance. The instance record is sparse: which keys are present tells whether the run is
 * unstarted, running or finished. Read the definition first, because HavePremiere helps to decide
 * whether a loaded run has finished.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

public abstract partial class VBehaviorProgressive
{
    private const string KEY_IN_PROGRESS_ACTION = "IA";
    private const string KEY_PROGRESS_TIME = "PT";
    private const string KEY_TIME_MULTIPLIER = "TM";
    private const string KEY_SOFT_CURRENCY_MULTIPLIER = "SM";
    private const string KEY_HARD_CURRENCY_MULTIPLIER = "HM";
    private const string KEY_HAVE_PREMIERE = "HP";
    private const string KEY_COST = "CS";
    private const string KEY_STARTED = "PS";
    private const string KEY_IS_PREMIERED = "IP";
    private const string KEY_FINISHED = "PF";
    private const string KEY_FINISH_TIME = "FT";

    public override void Serialize(ISerializeObject data)
    {
        data.AddEnum(KEY_IN_PROGRESS_ACTION, InProgressAction);
        data.AddFloat32(KEY_PROGRESS_TIME, ProgressTime);
        data.AddFloat32(KEY_TIME_MULTIPLIER, SkipParameters.TimeMultiplier);
        data.AddFloat32(KEY_SOFT_CURRENCY_MULTIPLIER, SkipParameters.SoftCurrencyMultiplier);
        data.AddFloat32(KEY_HARD_CURRENCY_MULTIPLIER, SkipParameters.HardCurrencyMultiplier);
        data.AddBoolean(KEY_HAVE_PREMIERE, HavePremiere);
        Cost.Serialize(data.AddObject(KEY_COST));
    }

    public override void Deserialize(ISerializeObject data)
    {
        InProgressAction = data.GetEnum<InProgressActions>(KEY_IN_PROGRESS_ACTION);
        ProgressTime = data.GetFloat32(KEY_PROGRESS_TIME);
        // The time multiplier's key stands for all three: without it the current SkipParameters
        // stay whole.
        if (data.Contains(KEY_TIME_MULTIPLIER))
        {
            SkipParameters = new(
                data.GetFloat32(KEY_TIME_MULTIPLIER),
                data.GetFloat32(KEY_SOFT_CURRENCY_MULTIPLIER),
                data.GetFloat32(KEY_HARD_CURRENCY_MULTIPLIER)
            );
        }
        if (data.Contains(KEY_HAVE_PREMIERE))
            HavePremiere = data.GetBoolean(KEY_HAVE_PREMIERE);
        // Fills the existing Cost object in place; without a record it keeps its current values.
        if (data.FindObject(KEY_COST) is { } cost)
            Cost.Deserialize(cost);
    }

    public override void SerializeInstance(ISerializeObject data)
    {
        if (Started)
        {
            data.AddBoolean(KEY_STARTED, true);
            data.AddBoolean(KEY_IS_PREMIERED, IsPremiered);
        }
        // A finished run needs no finish time, so the record holds one key or the other.
        if (Finished)
            data.AddBoolean(KEY_FINISHED, true);
        else
            data.AddFloat64(KEY_FINISH_TIME, FinishTime);
    }

    public override void DeserializeInstance(ISerializeObject data)
    {
        // A run that never started still has a finish time written, but it is ignored here.
        if (!data.Contains(KEY_STARTED))
            return;
        Started = data.GetBoolean(KEY_STARTED);
        if (!Started)
            return;
        if (data.Contains(KEY_FINISH_TIME))
            FinishTime = data.GetFloat64(KEY_FINISH_TIME);
        // Without this key the run counts as unfinished even when its time is over, and the saved
        // premiere flag is not read.
        if (!data.Contains(KEY_FINISHED))
            return;

        if (data.Contains(KEY_IS_PREMIERED))
            IsPremiered = data.GetBoolean(KEY_IS_PREMIERED);
        // A stored false can still become true. With the time over, a building without a premiere
        // is finished, and so is one already premiered; one still awaiting its premiere is not.
        // This needs the finish time and premiere flag read above.
        Finished = data.GetBoolean(KEY_FINISHED) || ((!HavePremiere || IsPremiered) && IsTimeOver);
    }
}
