using SubMission = Okaro.Logic.CoreLogic.LogicProxy.GetMissionDataResult.SubMission;

namespace Okaro.UI.Windows;

/// <summary>The tile of one task in the grids of done and waiting tasks.</summary>
public sealed class LeagueMissionItem : PooledCell<LeagueMissionItem>
{
    private Image missionIconImage = null!;
    private Image missionFillBarImage = null!;
    private TextExtension missionProgressText = null!;
    private TextExtension missionStateText = null!;
    private Node achievedIcon = null!;

    public StringID doneID { get; set; }
    public StringID inQueueID { get; set; }

    public SubMission? MissionData { get; set; }

    public void SetData(SubMission mission)
    {
        MissionData = mission;
        missionStateText.Text = (mission.IsDone ? doneID : inQueueID).Text;
        achievedIcon.SetActive(mission.IsDone);
        missionIconImage.Sprite = LeagueIcons.Of(mission.Item);

        // A waiting task's part given so far shows in its text, not in its bar.
        LeagueShares.Fill(missionFillBarImage, mission.IsDone ? 1 : 0);
        missionProgressText.Text = UIText.Count(mission.DonatedCount, mission.ItemCount);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        missionIconImage = Child<Image>("MissionIconImage");
        missionFillBarImage = Child<Image>("FillBar");
        missionProgressText = Child<TextExtension>("ProgressText");
        missionStateText = Child<TextExtension>("ButtonText");
        achievedIcon = Child("AchieveIcon");
    }
}
