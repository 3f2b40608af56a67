namespace Okaro.UI.Windows;

/// <summary>Shows nothing: a tap on a finished building opens it, and it unwraps the building and closes.</summary>
public sealed class PremieredWindow : WindowBase
{
    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        var construction = OwnerVGO?.GetVBehavior<VBehaviorConstructible>();
        if (
            construction is { HavePremiere: true, IsPremiered: false, IsReadyToPremiered: true }
            && !construction.IsFinished()
        )
            construction.PremiereDone();
        Close();
    }
}
