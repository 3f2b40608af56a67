namespace Okaro.UI.Windows;

// A window that would close the HUD at home, such as the stall, covers the top row of this one on a visit: the row
// steps aside while it is up, and the window's own purse is the one in sight.
public sealed partial class WatchOtherMapWindow
{
    private OpacityGroup[] topRow = [];

    private static bool TakesTheHudsPlace(WindowBase window) => window.Node.Get<MainMenuController>() is not null;

    protected override void UISpaceCharacterDisableCertifier(WindowBase OpenedWindow)
    {
        base.UISpaceCharacterDisableCertifier(OpenedWindow);
        StepAside(except: null);
    }

    protected override void UISpaceCharacterEnableCertifier(WindowBase ClosedWindow)
    {
        base.UISpaceCharacterEnableCertifier(ClosedWindow);
        StepAside(except: ClosedWindow);
    }

    private void FindTopRow() =>
        topRow = [
            .. ((Node[])[CoinResourceButton.Node, GemResourceButton.Node, mapOwnerPanel]).Select(part =>
                part.GetOrAdd<OpacityGroup>()
            ),
        ];

    private void StepAside(WindowBase? except)
    {
        var covered = WindowsManager.Instance.Windows.Any(window =>
            window != this && window != except && window.IsAlive && window.IsUp && TakesTheHudsPlace(window)
        );
        foreach (var part in topRow)
            (part.Alpha, part.BlocksRaycasts) = (covered ? 0 : 1, !covered);
    }
}
