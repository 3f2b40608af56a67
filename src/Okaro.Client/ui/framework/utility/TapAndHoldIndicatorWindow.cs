/*
 * Shows the progress of a hold above its owner. Each Show sets the fill and pushes the closing
 * time back, and OnFrame closes the window once no call has come for LINGER_TIME. Shown at 10.0
 * and again at 10.3 seconds, it closes on the first frame from 10.8.
 */
namespace Okaro.UI.Windows;

/// <summary>Fills above a building while it is held, and closes by itself soon after it was last shown.</summary>
public sealed class TapAndHoldIndicatorWindow : WindowBase
{
    private const float LINGER_TIME = 0.5f;

    private Image indicatorImage = null!;
    private float closeTime;

    public static TapAndHoldIndicatorWindow Instance => Kept3D<TapAndHoldIndicatorWindow>();

    public bool IsOpen { get; private set; }

    /// <summary>Takes the fill amount, from 0 to 1.</summary>
    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        indicatorImage.FillAmount = Argument(arguments, 0, 0f);
        (closeTime, IsOpen) = (Time.Now + LINGER_TIME, true);
        StandAboveOwner();
    }

    public override void Close()
    {
        base.Close();
        IsOpen = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CloseControl = CloseControls.ByCode;
        indicatorImage = Child<Image>("FillImage");
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        StandAboveOwner();
        if (IsOpen && Time.Now >= closeTime)
            Close();
    }

    /// <summary>
    /// Runs on each frame, so the window follows its owner; once the owner is gone, it stays where
    /// it last stood until it closes.
    /// </summary>
    private void StandAboveOwner()
    {
        if (OwnerVGO.IsAlive)
            Node.Position = UIHelper.Instance.GetVGOHeaderPosition(OwnerVGO!, UIHelper.HeaderPositionType.None);
    }
}
