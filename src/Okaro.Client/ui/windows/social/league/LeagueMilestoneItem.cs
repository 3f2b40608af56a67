using SubMission = Okaro.Logic.CoreLogic.LogicProxy.GetMissionDataResult.SubMission;

namespace Okaro.UI.Windows;

/// <summary>A mark on the board's track at the score that the tasks so far add up to.</summary>
public sealed class LeagueMilestoneItem : PooledCell<LeagueMilestoneItem>
{
    private TextExtension milestoneText = null!;

    public void SetData(SubMission mission, Node parent, int totalItemCount, int BeforeItemCount)
    {
        var share = LeagueShares.Of(BeforeItemCount, totalItemCount);
        var x = LeagueShares.PlaceOnTrack(share, parent.Size.X, Node.Size.X);
        Node.AnchoredPosition = Node.AnchoredPosition with { X = x };
        milestoneText.Text = UIText.Number(BeforeItemCount);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        milestoneText = Child<TextExtension>("FirstMilestoneScoreText");
    }
}
