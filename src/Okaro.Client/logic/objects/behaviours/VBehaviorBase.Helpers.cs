namespace Okaro.Logic.VGOSystem.VBehavior;

public abstract partial class VBehaviorBase
{
    /// <summary>The gems that it takes to skip to a server time.</summary>
    protected static CostInfo CostOfSkippingTo(double finishTime) =>
        CostInfo.OfGems(
            CostRewardManager.CalculateHardCurrencyByTime((float)(finishTime - ServerInfo.Instance.CurrentTime))
        );

    /// <summary>Broadcasts with the owner, to everybody and then once more to the owner's own listeners.</summary>
    protected void Announce(string code)
    {
        EventManager.BroadcastAll(code, VGO);
        EventManager.BroadcastOnObject(code, Node, VGO);
    }
}
