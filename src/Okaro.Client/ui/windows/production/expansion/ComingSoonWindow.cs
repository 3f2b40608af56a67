namespace Okaro.UI.Windows;

/// <summary>The not-open-yet notice that stands over a building and names it.</summary>
public sealed class ComingSoonWindow : ComingSoonWindow2D
{
    private TextExtension buildingNameText = null!;
    private Node notice = null!;

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        if (OwnerVGO is not { } building)
            return;
        Node.Position = UIHelper.Instance.GetVGOHeaderPosition(building, UIHelper.HeaderPositionType.None);
        buildingNameText.Text = building.ShownName;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        buildingNameText = Child<TextExtension>("BuildingName");
        notice = Child("Notice");
    }

    // It answers a tap on something in sight, which may be a wide stretch of land whose top is far off the screen: the
    // notice comes wholly into view, below the HUD and above the hints and the quest tracker along the bottom.
    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (OwnerVGO is not { } building)
            return;
        Node.Position = UIHelper.Instance.GetVGOHeaderPosition(building, UIHelper.HeaderPositionType.None);
        HudFrame.BringInto(HudFrame.AboveStrip, Node, Canvas.ScreenRectOf(notice));
    }
}
