/*
 * Runs the effect between a tap and its claim as a small state machine driven by OnFrame.
 * EnableEffects stores the reward and callbacks and draws the number of flashes; OnFrame calls
 * Flash until that number is reached, then Finish pops the won picture and claims. enableEffect is
 * true only while flashing, whereas claimReward stays set until the pop ends, so both are needed
 * to tell whether an effect is still open. StopEffect, reached through ResetEffect or when
 * MissionData is null, ends it without the claim.
 */
namespace Okaro.UI.Windows;

// Taking a chest: a frame runs over its pictures ten to twenty times, then the one that was won pops and the claim goes.
public sealed partial class LeagueRewardItem
{
    private const int LeastFlashes = 10;
    private const int MostFlashes = 20;
    private const float FlashShown = 0.3f;
    /// <summary>
    /// Keep this no shorter than FlashShown: the last flash's delayed hide has to come before the
    /// pop ends and lights the won frame, or it could switch that frame off again.
    /// </summary>
    private const float PopTime = 0.3f;
    private const float PopScale = 0.95f;
    private const string FlashSound = "SFX/EventReward";

    private readonly float gapTime = 0.35f;
    private int epoch;
    private int epochCounter;
    private int lastIndex = -1;
    private int indexReward = -1;
    private float timeHolder;
    private bool enableEffect;
    private RewardInfo? rewardInfo;
    private Action? claimReward;
    private Action? onEffectStopped;
    private AudioPlayerInstance? slotAudio;

    /// <summary>
    /// Starts the effect that ends in the claim. The button is disarmed at once, so that no second tap can claim the
    /// same chest again; <paramref name="onStopped"/> runs once whenever the effect ends, with its claim or without.
    /// </summary>
    public void EnableEffects(RewardInfo? reward, Action claim, Action? onStopped = null)
    {
        if (reward is null)
            return;
        // Has to come before the new callbacks are stored: it ends an open effect through the old
        // ones and clears these fields.
        ResetEffect();
        Disarm();
        (rewardInfo, claimReward, onEffectStopped) = (reward, claim, onStopped);
        epoch = RandomGenerator.Random(LeastFlashes, MostFlashes);
        (epochCounter, lastIndex, indexReward) = (0, -1, WonPicture(reward));
        EventManager.BroadcastAll(Events.LEAGUE_REWARD_EFFECT_BEGAN);
        enableEffect = true;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!enableEffect)
            return;
        if (MissionData is null)
            StopEffect();
        else if (epochCounter >= epoch || ShownCount == 0)
            Finish();
        else if (Time.Now > timeHolder)
            Flash();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        ResetEffect();
    }

    private int ShownCount => rewards.Count(picture => picture.Node.ActiveSelf);

    /// <summary>The last picture that shows the kind of the reward won; -1 when none does.</summary>
    private int WonPicture(RewardInfo reward)
    {
        // The picture alone is compared, not the amount: with coins, gems and coins on show, a win
        // of coins gives index 2.
        var icon = LeagueIcons.Of(reward);
        if (icon is null)
            return -1;
        return Array.FindLastIndex(rewards, picture => picture.Node.ActiveSelf && picture.Sprite == icon);
    }

    private void Flash()
    {
        var index = RandomGenerator.Random(0, ShownCount - 1);
        // A repeat neither counts nor moves the timer, so the next frame draws again. A single
        // picture may repeat, or the count would never be reached.
        if (index == lastIndex && ShownCount > 1)
            return;
        lastIndex = index;
        var frame = rewardsBackGround[index].Node;
        frame.SetActive(true);
        // The next flash is 0.35 seconds away and this one lasts 0.3, which leaves a short dark
        // gap between them.
        timeHolder = Time.Now + gapTime;
        if (slotAudio is { Source.IsPlaying: false })
            slotAudio.Play();
        epochCounter++;
        DelayedCall(() => frame.SetActive(false), FlashShown);
    }

    private void Finish()
    {
        // Keeps OnFrame from finishing a second time while the pop runs.
        enableEffect = false;
        if (indexReward < 0)
        {
            Claim();
            return;
        }
        var won = rewards[indexReward].Node;
        var scale = won.LocalScale;
        Tween
            .Scale(won, scale / PopScale, PopTime)
            .Eased(Ease.OutSine)
            .OnComplete(() =>
            {
                Tween.Scale(won, scale, PopTime).Eased(Ease.InSine);
                rewards[indexReward].Color = Color.White;
                rewardsBackGround[indexReward].Node.SetActive(true);
                Claim();
            });
    }

    private void Claim()
    {
        // Cleared before the call: if the claim leads back to ResetEffect, that finds nothing
        // open, and the ending runs just once.
        var claim = claimReward;
        claimReward = null;
        claim?.Invoke();
        EndEffect();
    }

    /// <summary>Ends a running effect without its claim.</summary>
    private void StopEffect()
    {
        enableEffect = false;
        claimReward = null;
        EndEffect();
    }

    private void EndEffect()
    {
        EventManager.BroadcastAll(Events.LEAGUE_REWARD_EFFECT_FINISHED);
        var stopped = onEffectStopped;
        onEffectStopped = null;
        stopped?.Invoke();
    }

    private void ResetEffect()
    {
        // The second test catches a pop that has yet to claim, when enableEffect is already false.
        if (enableEffect || claimReward is not null)
            StopEffect();
        foreach (var frame in rewardsBackGround)
            frame.Node.SetActive(false);
        foreach (var picture in rewards)
        {
            // A pop cut short can leave the picture enlarged, so its scale is set back as well.
            Tween.Cancel(picture.Node);
            picture.Node.LocalScale = Vector3.One;
        }
        Grey();
        (rewardInfo, claimReward, epochCounter, lastIndex, timeHolder) = (null, null, 0, -1, 0);
    }

    private void LoadFlashSound()
    {
        if (
            slotAudio is not null
            || AudioManager.Instance.Load(FlashSound, AudioManager.SoundTypes.Effect) is not { } audio
        )
            return;
        (audio.AutoUnload, audio.Volume) = (false, AudioPlayerInstance.FULL_VOLUME);
        slotAudio = audio;
    }
}
