namespace Okaro.UI.Windows;

/// <summary>The window of the subscription chest. No subscription is sold, so it never stays open.</summary>
public sealed class SubscriptionRewardWindow : WindowBase
{
    private ParticleManager.ParticlePlayer? particleOnButton;

    public override void Show(params object?[] arguments) => Close();

    protected override void OnActivate()
    {
        base.OnActivate();
        particleOnButton ??= Firework.LoadAtCentreOf(Node);
    }
}
