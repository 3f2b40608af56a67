/*
 * Drives the rhythm of bites while the line is in the water and draws what a successful pull
 * brings up. OnFrame lets the current tok run out, drops it, and has BeginNextTok choose the next
 * one in a later frame; previousTok survives that gap and decides whether a wait or a bite is due.
 * Catch uses CheckCatchChance and DrawCatch, which picks either the other rewards or those of the
 * bait in materialItem. The weighted draws rest on Pick.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

// Quiet waits and bites take turns. They run on the game's time, and the server never hears of them.
public partial class VBehaviorFishing
{
    private const int Percent = 100;

    /// <summary>
    /// Null between two toks and while nothing runs. A bite is the same object as its entry in
    /// TokTypes, so changing it would change the definition.
    /// </summary>
    private TokInfo? currentTok;
    private TokInfo? previousTok;
    private float currentTokFinishTime;

    private TokInfo[]? tokTypes;

    public TokInfo[]? TokTypes
    {
        get => tokTypes;
        set => tokTypes = value;
    }
    private float minNoneTokTime = 15;

    public float MinNoneTokTime
    {
        get => minNoneTokTime;
        set => minNoneTokTime = value;
    }
    private float maxNoneTokTime = 45;

    public float MaxNoneTokTime
    {
        get => maxNoneTokTime;
        set => maxNoneTokTime = value;
    }

    private VGOIdentifier[]? otherRewards;

    /// <summary>What may be on the hook whatever the bait, each with the weight at the same index of the chances.</summary>
    public VGOIdentifier[]? OtherRewards
    {
        get => otherRewards;
        set => otherRewards = value;
    }
    private float[]? otherRewardsChances;

    public float[]? OtherRewardsChances
    {
        get => otherRewardsChances;
        set => otherRewardsChances = value;
    }

    private float otherRewardsChance = 10;

    /// <summary>The percentage of catches that are drawn from the other rewards.</summary>
    public float OtherRewardsChance
    {
        get => otherRewardsChance;
        set => otherRewardsChance = value;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // Repeats the current tok once the game has started. The full Duration is sent again, not
        // the time that is left.
        EventManager.AddListener(GameEvents.GAME_STARTED, AnnounceTok);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener(GameEvents.GAME_STARTED, AnnounceTok);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!GameIsRunning)
            return;

        if (currentTok is null)
            BeginNextTok();
        // Dropping the tok here only frees the place; the next frame fills it. AbarMashti is
        // exempt, so it stays until the fishing ends.
        if (Time.Now > currentTokFinishTime && currentTok?.State != TokInfo.TokState.AbarMashti)
            currentTok = null;
    }

    /// <summary>
    /// With a WinRate of 30, rolls from 1 to 30 win. Rolls begin at 1, so a WinRate of 0 never
    /// wins.
    /// </summary>
    private static bool CheckCatchChance(TokInfo tok) => RandomGenerator.Random(1, Percent) <= tok.WinRate;

    /// <summary>The first entry whose share of the running sum holds the value; -1 when none does.</summary>
    private static int Pick(IEnumerable<float> weights, float value)
    {
        var sum = 0f;
        foreach (var (index, weight) in weights.Index())
        {
            // Each share excludes its lower edge and includes its upper one. For weights 20, 30
            // and 50, the value 20 gives index 0 and 20.5 gives index 1. A weight of zero can't be
            // picked, and a value of 0 fits no share.
            if (sum < value && value <= sum + weight)
                return index;
            sum += weight;
        }
        return -1;
    }

    private static VGOIdentifier Draw(VGOIdentifier[]? items, float[]? weights, VGOIdentifier fallback)
    {
        if (items is null || weights is null)
            return fallback;

        // The weights need not add up to 100, as the draw spans their own sum. An empty list, a
        // value of exactly 0, or an index beyond the items ends in the fallback.
        var index = Pick(weights, RandomGenerator.Random(0f, weights.Sum()));
        return index >= 0 && index < items.Length ? items[index] : fallback;
    }

    private void BeginNextTok()
    {
        // A bite can follow only a quiet wait. After a bite, or at the start when previousTok is
        // null, the result is a wait; a wait also follows a wait when no bite can be drawn.
        var bite = previousTok?.State == TokInfo.TokState.None ? GetRandomTok() : null;
        previousTok = currentTok =
            bite ?? new TokInfo { Duration = RandomGenerator.Random(MinNoneTokTime, MaxNoneTokTime) };
        currentTokFinishTime = Time.Now + currentTok.Duration;
        AnnounceTok();
    }

    private void AnnounceTok()
    {
        if (currentTok is not null)
            EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_FISHING_TOK_ACTIVATED, currentTok.State, currentTok.Duration);
    }

    /// <summary>Null when the spot has no kind of bite that can come.</summary>
    private TokInfo? GetRandomTok()
    {
        // Chances of 1 and 3 give 4: a roll of 1 picks the first kind, 2 to 4 the second. The roll
        // starts at 1 because Pick finds nothing for 0.
        var maxChance = TokTypes?.Sum(tok => (int)tok.Chance) ?? 0;
        return maxChance == 0
            ? null
            : TokTypes![Pick(TokTypes.Select(tok => (float)tok.Chance), RandomGenerator.Random(1, maxChance))];
    }

    private VGOIdentifier DrawCatch()
    {
        Development.Assert(materialItem != VGOIdentifier.Invalid, "Collection failed, ProductName is wrong");
        // Without a bait, or with one that FishingBaits doesn't list, no draw is made and
        // CATCH_DONE is not sent.
        if (materialItem == VGOIdentifier.Invalid || !MaterialExist())
            return VGOIdentifier.Invalid;

        var reward = GetFishingReward();
        EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_FISHING_CATCH_DONE);
        return reward;
    }

    private bool MaterialExist() => FishingBaits?.Any(bait => bait.BaitID == materialItem) == true;

    /// <summary>
    /// At the default chance of 10, rolls from 1 to 10 go to the other rewards and higher ones to
    /// the bait's.
    /// </summary>
    private VGOIdentifier GetFishingReward() =>
        RandomGenerator.Random(1, Percent) <= OtherRewardsChance ? GetOtherRewards() : GetRewardFromBait();

    /// <summary>
    /// When nothing can be drawn, the player gets the bait itself back.
    /// </summary>
    private VGOIdentifier GetOtherRewards() => Draw(OtherRewards, OtherRewardsChances, fallback: materialItem);

    /// <summary>
    /// Entries for the same bait are drawn in turn: a later success replaces the earlier reward,
    /// and a failed draw keeps it. MaterialExist has to hold first, since it also rules out a null
    /// FishingBaits.
    /// </summary>
    private VGOIdentifier GetRewardFromBait() =>
        FishingBaits!
            .Where(bait => bait.BaitID == materialItem)
            .Aggregate(VGOIdentifier.Invalid, (earlier, bait) => Draw(bait.Rewards, bait.Chances, earlier));
}
