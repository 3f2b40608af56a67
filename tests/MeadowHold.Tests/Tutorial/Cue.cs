using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.CameraSystem;
using Okaro.Logic.GamePlay;
using Okaro.Testing;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Tutorial;

/// <summary>
/// What the screen asks of a new player: a tap at a point, or a drag from there to another. A tap may be shown by an
/// arrow of the interface.
/// </summary>
internal sealed record Cue(Vector2 Point, Vector2? DragTo = null, bool ByArrow = false)
{
    private const float BeyondTheTip = 30;

    /// <summary>The way from an arrow over the farm down to the thing that it stands over.</summary>
    private const float BelowTheFlash = 60;

    public static bool IsShown(Game game) => game.Shows<DragAnimationWindow>() || TapShown(game) is not null;

    /// <summary>A drag takes as long to read as the hand takes to show it, and runs where the hand is drawn.</summary>
    public static Cue? Read(Game game) => game.Shows<DragAnimationWindow>() ? WatchHand(game) : TapShown(game);

    private static Cue? TapShown(Game game)
    {
        if (game.Shows<NotificationLevelUpWindow>())
            return Tap(ButtonOf<NotificationLevelUpWindow>(game, "ConfirmNotificationButton"));
        if (game.Shows<NotificationDialogueWindow>())
            return Tap(ButtonOf<NotificationDialogueWindow>(game, "NDActionButton"));
        if (InWorld("Tap") is { } hand)
            return new Cue(hand);
        if (InWorld("Flash") is { } flash)
            return WaitsForABite() ? null : new Cue(flash - new Vector2(0, BelowTheFlash));

        var canvas = Okaro.UI.WindowsManager.Instance.Canvas2D.Transform;
        return canvas.Children.FirstOrDefault(node => node is { Name: "ArrowPointer", ActiveSelf: true }) is { } arrow
            ? new Cue(
                Screen.Center + arrow.AnchoredPosition + (arrow.LocalRotation * Vector3.Right).XY * BeyondTheTip,
                ByArrow: true
            )
            : null;
    }

    private static Cue? Tap(Vector2? point) => point is { } shown ? new Cue(shown) : null;

    private static Vector2? ButtonOf<T>(Game game, string name)
        where T : Component =>
        game.Find<T>().Node.GetAllInChildren<Button>().FirstOrDefault(button => button.Node.Name == name)
            is { Interactable: true } shown
            ? Canvas.ScreenRectOf(shown.Node).Center
            : null;

    /// <summary>A line is in the water, and no fish has bitten yet: the pole shows, but not the mark over its float.</summary>
    private static bool WaitsForABite() =>
        Scene.FindComponent<BiteMark>(includeInactive: true)?.Node is { } mark
        && mark.Parent is { ActiveInHierarchy: true }
        && !mark.ActiveSelf;

    private static Vector2? InWorld(string marker) =>
        Scene.Roots.FirstOrDefault(node => node.Name == marker && node.ActiveSelf) is { } shown
            ? CameraController.Camera.WorldToScreenPoint(shown.Position).XY
            : null;

    private static Cue? WatchHand(Game game)
    {
        var hand = game.Find("DragAnimationWindow/HandIcon");
        var last = Canvas.ScreenRectOf(hand).Center;
        while (hand.ActiveInHierarchy)
        {
            game.Step();
            var now = Canvas.ScreenRectOf(hand).Center;
            if (Vector2.Distance(last, now) > 2 * BeyondTheTip)
                return new Cue(now, last);
            last = now;
        }
        return null;
    }
}
