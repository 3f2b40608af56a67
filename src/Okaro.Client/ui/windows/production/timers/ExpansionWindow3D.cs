namespace Okaro.UI.Windows;

/// <summary>The bar over a plot that is being cleared.</summary>
public sealed class ExpansionWindow3D : WindowBase
{
    /// <summary>The seconds before its end at which a clearing counts as done.</summary>
    public const float LAST_SECONDS = 1;

    private Node expansionTimerWindow3DMainPanel = null!;
    private Image expansionTimerWindow3DBackGroundBar = null!;
    private VGO? gridItemUnolcking;
    private VBehaviorGridItem? gridItem;

    /// <summary>Takes the plot.</summary>
    public override void Show(params object?[] arguments)
    {
        if (arguments is null)
            return;
        base.Show(arguments);
        if (arguments is [VGO plot, ..])
            SetData(plot);
    }

    public void SetData(VGO GridItemUnlocking)
    {
        gridItemUnolcking = GridItemUnlocking;
        gridItem = GridItemUnlocking.AskGridItem();
        if (gridItem is { AlreadyPaid: true })
            Node.Position = UIHelper.Instance.GetVGOHeaderPosition(
                GridItemUnlocking,
                UIHelper.HeaderPositionType.Expansion
            );
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        expansionTimerWindow3DMainPanel = Child("ExpansionTimerWindow3DMainPanel");
        expansionTimerWindow3DBackGroundBar = Child<Image>("ExpansionTimerWindow3DBackGroundBar");
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        expansionTimerWindow3DMainPanel.SetActive(GameController.CurrentState == GameControllerBase.States.WatchSelf);
        // A plot that left with its map gets a new bar when the map is loaded again.
        if (gridItemUnolcking is { IsAlive: false } or { Node.ActiveSelf: false })
            Close();
        else if (gridItem is { AlreadyPaid: true } clearing)
            ShowProgress(clearing);
    }

    private void ShowProgress(VBehaviorGridItem clearing)
    {
        var remaining = (float)(clearing.FinishRemovingTime - ServerInfo.Instance.CurrentTime);
        expansionTimerWindow3DBackGroundBar.FillAmount = 1 - remaining / clearing.Time;
        if (remaining <= LAST_SECONDS)
            Close();
    }
}
