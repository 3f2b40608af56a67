/*
 * Draws the player's steps as markers along a bar, with their donations as the bar's fill and a
 * counting label. SetUserSteps sorts the steps, gives each its marker, and then starts the two
 * animations; it needs eventData to be set. FillBar and CountUp also serve the global tab, and
 * both start from what is on screen, so a redraw carries on from there.
 */
using System.Globalization;
using Mission = Okaro.Logic.CoreLogic.LogicProxy.GetGlobalMissionDataResult.Mission;

namespace Okaro.UI.Windows;

// The personal tab: the player's steps along a bar that fills with their donations.
public sealed partial class DonationEventWindow
{
    private const float COUNTING_TIME = 0.5f;

    private readonly List<PersonalGoalItem> personalGoalsItemList = [];
    private readonly List<Mission.Step> sortedStepsList = [];
    private Node personalGoalContent = null!;
    private Image personalProgress = null!;
    private TextExtension personalCountText = null!;

    public void UpdatePersonalData() => SetUserSteps();

    public void SetUserSteps()
    {
        sortedStepsList.Clear();
        // The order matters below: the last step gives the length of the bar, and each marker is
        // told where the step before it lies.
        sortedStepsList.AddRange((eventData!.Steps ?? []).OrderBy(step => step.MinimumDonateCount));
        // Resized before the early return, so that an event without steps also clears the markers
        // of the last one.
        personalGoalsItemList.Resize(sortedStepsList.Count, personalGoalContent);
        if (sortedStepsList.Count == 0)
            return;

        var (donated, largest) = (eventData.UserDonatedCount, sortedStepsList[^1].MinimumDonateCount);
        // Steps at 10, 30 and 60 get 0, 10 and 30 as their previous, and 60 as the largest.
        var previous = 0u;
        foreach (var (marker, step) in personalGoalsItemList.Zip(sortedStepsList))
        {
            marker.SetData(step, () => OnClaimPersonalGoalRewardClick(marker, step), donated, largest, previous);
            previous = step.MinimumDonateCount;
        }

        FillBar(personalProgress, donated, largest);
        CountUp(personalCountText, donated, "");
        // Must follow CountUp, which reads its starting number from the old text. The tween then
        // overwrites this as it counts.
        personalCountText.Text = UIText.Number(donated);
        ProgressScale.Place(personalCountText.Node, personalProgress.Node, donated, largest);
    }

    private static void FillBar(Image bar, uint count, uint goal)
    {
        // Without this, the tween of an earlier update would go on writing FillAmount against the
        // new one.
        Tween.Cancel(bar.Node);
        Tween.Value(
            bar.Node,
            bar.FillAmount,
            ProgressScale.Share(count, goal),
            COUNTING_TIME,
            share => bar.FillAmount = share
        );
    }

    /// <summary>Counts from the number that the label shows, before any slash.</summary>
    private static void CountUp(TextExtension label, uint count, string after)
    {
        // A label of "120/500" gives 120. A leading right-to-left mark is cut off, as the number
        // would not parse with it, and text that is no plain whole number counts from 0.
        var before = label.RequestedText.Split('/')[0].TrimStart('\u200F');
        var from = uint.TryParse(before, CultureInfo.InvariantCulture, out var shown) ? shown : 0;
        Tween.Cancel(label.Node);
        // The tween carries only a share from 0 to 1, and the count is worked out in double, as a
        // float cannot hold every large uint. Half way from 100 to 300 it is 200.
        Tween.Value(
            label.Node,
            0,
            1,
            COUNTING_TIME,
            share => label.Text = Counting.Written(double.Lerp(from, count, share), after)
        );
    }

    private void FindPersonalTab()
    {
        PersonalGoalItem.Pool.Factory = new PersonalGoalItemFactory();
        personalGoalContent = Child("PersonalGoalContentPanel");
        personalProgress = Child<Image>("PersonalProgressImage");
        personalCountText = Child<TextExtension>("CurrentPersoanlGoalCountText");
    }

    public sealed class PersonalGoalItemFactory : CellFactory<PersonalGoalItem>;
}
