namespace Okaro.Logic.GamePlay;

/// <summary>Opens the buyer's window when he is tapped while he stands.</summary>
public sealed class BuyerOpenWindow : TapTarget
{
    protected override void OnTapped(Vector3 point)
    {
        if (IsAtHome && Node.Get<BuyerTransition>() is { currentState: BuyerTransition.BuyerState.Idle })
            OpenWindow("BuyerWindow");
    }
}
