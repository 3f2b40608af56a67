/*
 * Fills the social row and the video row, and takes one rewarded video from the tap to the gift.
 * FreeVideoAd asks the server how things stand, and FillVideoRow draws the slots and keeps the
 * next reward. OnWatchVideoClick sets that reward aside and plays the video; OnVideoResult reports
 * a completed view, and an approved answer leads to OnVideoItemRewardEffect, which reveals and
 * claims the gift. A failed or refused view returns to FreeVideoAd, and so does the end of the
 * reveal.
 */
namespace Okaro.UI.Windows;

// The rows that cost nothing: the game's social pages, and rewarded videos.
public sealed partial class GetMoreCurrencyWindow
{
    private const int VIDEO_SLOTS = 3;
    private const float REVEAL_TIME = 0.4f;
    private const float CHEST_OPEN_TIME = 1;
    private const float REWARD_SHOW_TIME = 2;

    private readonly List<RewardCurrencyPackItem> rewardPackList = [];
    private readonly List<AdVideoPackItem> adVideoItem = [];
    private readonly List<AdVideoPackItem> adVideoRewardItem = [];
    private Node socialCells => hLayouts[SOCIAL_CELLS];
    private Node videoCells => hLayouts[VIDEO_CELLS];
    private Node videoRewardCells => hLayouts[VIDEO_REWARD_CELLS];

    /// <summary>What the next video pays.</summary>
    private RewardInfo? reward;

    /// <summary>What the running video pays. The server grants it even when the row is rebuilt meanwhile.</summary>
    private RewardInfo? promisedReward;

    public void SetFreeCurrencyPackData() => JobManager.Instance.AddOnce(FillSocialRow);

    public void FreeVideoAd()
    {
        // Forgotten before the request goes, so an answer that names no reward does not leave the
        // previous one in place.
        reward = null;
        videoRewardCells.SetActive(false);
        LogicProxy.Get_Ad_View_Stat(CurrentPlayer.UUID).OnFinalized(result => FillVideoRow(result.Data));
    }

    public void OnWatchVideoClick(AdVideoPackItem slot)
    {
        if (!VerifiedVideo.CheckReady())
            return;

        // The slot stays off while its video runs; the redraw by FreeVideoAd sets it afresh.
        slot.ItemButton.Interactable = false;
        promisedReward = reward;
        // Taps outside must not close the window during the video. Both the result and the error
        // path give this back through HeedWorldTapsSoon.
        CloseControl = CloseControls.ByCode;
        VerifiedVideo.Play(ZoneKeys.WatchVideoClick, OnVideoResult, ErrorAction);
    }

    public void ErrorAction(TaplighRequestResult result)
    {
        FreeVideoAd();
        HeedWorldTapsSoon();
    }

    public void OnVideoResult(FinishedResult result)
    {
        UserActionLogger.Instance.Log(
            $"Watched a video in the currency window: {result}",
            UserActionLogger.Type.FreeGem
        );
        // Called before the result is judged, so the window can be closed by a tap again after an
        // unfinished video too.
        HeedWorldTapsSoon();
        if (result != FinishedResult.Completed)
        {
            FreeVideoAd();
            return;
        }

        LogicProxy
            .Ad_View_Completed(CurrentPlayer.UUID)
            .OnFinalized(answer =>
            {
                // The gift is shown and claimed only once the server has approved the view; any
                // other answer just redraws the row.
                if (answer.Status == UserOperationStatus.Approved)
                    OnVideoItemRewardEffect();
                else
                    FreeVideoAd();
            });
    }

    public void OnVideoItemRewardEffect()
    {
        if (promisedReward is not { } earned)
            return;

        adVideoRewardItem.Fill(videoRewardCells, RewardPart.AllOf(earned), FillVideoReward);
        videoRewardCells.SetActive(true);
        // The cells appear one after another: with three parts they start at 0, 0.4 and 0.8
        // seconds, and the last is done at 1.2. The claim below waits 0.4 * 3 = 1.2 seconds, so it
        // falls together with the end of the reveal.
        foreach (var (i, cell) in adVideoRewardItem.Index())
            Tween
                .Value(cell.Node, 0, 1, REVEAL_TIME, alpha => cell.Alpha = alpha)
                .After(REVEAL_TIME * i)
                .OnComplete(() => OnEffectComplete(cell));

        DelayedCall(
            () =>
            {
                particleOnButton?.Play(autoDestroy: false);
                // The inventory limit is not checked, so a full store does not hold back a gift
                // that the video has earned.
                CostRewardManager.Instance.ClaimReward(earned, checkInventoryCap: false);
                UINotifications.Instance.AddTextNotification(
                    UIText.Of("store.video_gift").Replace("%%", RewardPart.WordsFor(earned)),
                    Color.Green
                );
            },
            REVEAL_TIME * adVideoRewardItem.Count
        );
    }

    public void OnEffectComplete(AdVideoPackItem cell)
    {
        // Runs for each cell as its fade ends. A single part is visible at 0.4 seconds, changes to
        // its reward at 1.4, and the row is asked for anew at 3.4, which also hides the reward
        // cells.
        DelayedCall(() => cell.ChangeState(AdVideoPackItem.states.RewardPanel), CHEST_OPEN_TIME);
        DelayedCall(FreeVideoAd, CHEST_OPEN_TIME + REWARD_SHOW_TIME);
    }

    // The tap that closes a video lies outside the window.
    private void HeedWorldTapsSoon() => DelayedCall(() => CloseControl = CloseControls.ByWorldTap, REVEAL_TIME);

    private void FillSocialRow()
    {
        var social = SocialUIController.Instance;
        SocialPage[] pages =
        [
            new("TelegramIcon", social.OnTelegramButtonClick, social.IsTelegramClaimed),
            new("Instagram_App_Large_May2016_200", social.OnInstagramButtonClick, social.IsInstagramClaimed),
            new("FbIcon", social.OnFacebookButtonClick, social.IsFaceBookClaimed),
        ];
        rewardPackList.Fill(
            socialCells,
            pages,
            (cell, page) => cell.SetData(page.Icon, SocialUIController.RewardGems, itemWidth, page.Open, page.IsClaimed)
        );
    }

    private void FillVideoRow(ISerializeObject? statistics)
    {
        // An answer without data empties the row, so no video is offered.
        adVideoItem.Resize(statistics is null ? 0 : VIDEO_SLOTS, videoCells);
        if (statistics is null)
            return;

        var hasMore = statistics.GetBoolean("IA");
        // When no more videos are to be had, all three slots count as watched. Otherwise a count
        // of 1 marks slot 0 and leaves slots 1 and 2 open.
        var watched = hasMore ? statistics.GetInt32("VC") : VIDEO_SLOTS;
        foreach (var (i, slot) in adVideoItem.Index())
            slot.SetData(
                AdVideoPackItem.states.MainPanel,
                0,
                itemWidth,
                null,
                i < watched,
                () => OnWatchVideoClick(slot)
            );
        if (hasMore && statistics.Contains("R"))
            reward = RewardInfo.Read(statistics.GetObject("R"));
    }

    private void FillVideoReward(AdVideoPackItem cell, RewardPart part)
    {
        cell.SetData(AdVideoPackItem.states.OpenChest, part.Amount, itemWidth, part.Item, claimed: false, click: null);
        if (part.IsCoins)
            cell.ShowCoinIcon();
        // Starts invisible, because a later cell waits for its turn and would otherwise be seen
        // before its fade begins.
        cell.Alpha = 0;
    }

    // A class rather than a tuple, so that filling the row runs code compiled ahead of time.
    private sealed record SocialPage(string Icon, Action Open, bool IsClaimed);
}
