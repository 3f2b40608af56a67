namespace Okaro.Logic.GamePlay;

/// <summary>Opens the buyer's window when he is tapped while he stands.</summary>
public sealed class BuyerOpenWindow : TapTarget
{
    protected override void OnTapped(Vector3 point)
    {
        if (!IsAtHome || Node.Get<BuyerTransition>() is not { currentState: BuyerTransition.BuyerState.Idle })
            return;
        var windows = WindowsManager.Instance;
        (windows.Load2DWindow("BuyerWindow") ?? windows.Load2DWindow("ComingSoonWindow2D"))?.Show();
    }
}
