/*
 * Brings the game to a quiet state after a round of acts and checks what must hold there.
 * ComeToRest first ends the faults, then waits for the farm to load, closes the windows, and only
 * then checks the locks, the server's state and the ledger, since earlier checks would meet work
 * still under way. BetweenFrames is separate: it runs during play, counts down to a link cut and
 * fails the run if the mismatch window shows. Failures are thrown as ScenarioException, mostly
 * through Stuck, which adds the open windows.
 */
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.CameraSystem;
using Okaro.Logic.GameManager;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Soak;

// Coming to rest, and what must hold then.
internal sealed partial class Bot
{
    /// <summary>
    /// Counts passes in ComeToRest, each of which lets CloseWindows try up to 4 times, so 120 tries
    /// at most.
    /// </summary>
    private const int ClosingAttempts = 30;
    /// <summary>
    /// One drag that moves the camera is enough to pass. If all fail while a window is open, that
    /// is let through, as a drag may itself have opened it.
    /// </summary>
    private const int DragAttempts = 8;
    private const int FramesBetweenLooks = 8;

    private static readonly TimeSpan RestartDelay = 4.Seconds();

    /// <summary>The windows that have been asked for and must be able to go again. The rest belong to the farm.</summary>
    private static List<WindowBase> OpenWindows =>
        [
            .. WindowsManager.Instance.Windows.Where(window =>
                window.IsAlive
                && window.Node.ActiveInHierarchy
                && window
                    is not (
                        MainMenuWindow
                        or StatsIndicatorWindow
                        or StorageIndicatorWindow
                        or ProductCollectThreeD
                        or PopUpCardWindow
                        or QuestHelperWindow
                        or PremieredWindow
                        or AlarmPlacementWindow
                        or TapSellRoadSideShopBannerWindow
                        or TapSellBannerWindow
                        or UnderConstructionBuildingWindow
                        or ExpansionWindow3D
                        or ClanChatWindow { IsPanelInside: false }
                    )
            ),
        ];

    private void BetweenFrames()
    {
        // Comes before the early return, so that the countdown runs on each frame and not on every
        // eighth.
        CutLinkWhenDue();
        if (Time.FrameCount % FramesBetweenLooks != 0 || !WindowsManager.HasInstance)
            return;
        if (WindowsManager.Instance.FindWindow(nameof(MisMatchWindow)) is { Minimized: false })
            throw new ScenarioException("The mismatch window has opened.");
    }

    /// <summary>Leaves by a window's own way out, by a tap beside it, or by whatever it offers.</summary>
    private void CloseWindows(int attempts = 4)
    {
        for (var attempt = 0; attempt < attempts && OpenWindows.Count > 0; attempt++)
        {
            // The second search runs only if no exit could be tapped. Failing both, tries 0 and 1
            // tap bare ground and try 2 presses anything off the HUD, for windows that offer no
            // named way out.
            if (
                TapAny(control => IsExit(control) && !IsOnHud(control))
                || TapAny(control => control.Node.Name is "ConfirmNotificationButton" or "OkButton")
            )
                Pause(0.2, 0.6);
            else if (attempt % 3 == 2 && TapAny(control => !IsOnHud(control)))
                Pause(0.5, 1);
            else
            {
                Tap(BareGround());
                Pause(0.4, 0.7);
            }
        }
    }

    /// <summary>
    /// Either test is enough to count the point as covered.
    /// </summary>
    private static bool IsOnInterface(Vector2 point) =>
        EventSystem.IsOverInterface(point) || InputHelper.Instance.IsPointOnUIArea(point);

    /// <summary>
    /// False sorts before true, so a point off the interface and off any object wins, then one that
    /// is merely off the interface. If all 24 are covered, a covered one is returned.
    /// </summary>
    private Vector2 BareGround() =>
        Enumerable
            .Range(0, 24)
            .Select(_ => AnyPoint)
            .OrderBy(point => (IsOnInterface(point), GameControllerBase.GetVGOUnderTouch(point) is not null))
            .First();

    private void ComeToRest()
    {
        journal.Note(nameof(ComeToRest));
        // From 0 the countdown steps to -1 and on down, so a cut still pending does not come
        // during the checks.
        framesToCut = 0;
        // Ends the outage now, however many acts it had left.
        EndOutage();

        // A line lost while a map loads sends the client back to its start a few seconds later, and a slow line takes
        // long to bring it back.
        game.Wait(RestartDelay);
        game.WaitUntil(() => game.HasLoaded, "the farm", within: 10.Minutes());
        game.Settle();
        AssertSoon(() => !Scene.FindComponents<LoadingItem>().Any(), "A spinner stays");

        // A level-up's window comes a second after its cause, which may be the last window's button.
        for (var attempt = 0; attempt == 0 || OpenWindows.Count > 0; attempt++)
        {
            // Reached only after 30 full passes, numbered 0 to 29, have left a window open.
            if (attempt == ClosingAttempts)
                throw Stuck("The windows cannot be closed");
            CloseWindows();
            game.Wait(1.5.Seconds());
            game.Settle();
        }
        AssertNothingIsLocked();
        game.AssertServerAgrees();
        ledger.Check();
        journal.Note($"  {game.Coins} coins, {game.Gems} gems, level {game.Level}, {game.Experience} experience");
    }

    private void AssertNothingIsLocked()
    {
        var camera = CameraController.Instance;
        if (GameController.CurrentState != GameControllerBase.States.WatchSelf)
            throw Stuck($"The mode stays {GameController.CurrentState}");
        if (!camera.DragEnabled || !camera.PinchEnabled)
            throw Stuck("The camera stays locked");
        if (!MainMenuWindow.Instance.isOpen || !game.IsInView("Shop_Button"))
            throw Stuck("The HUD stays hidden");
        // BareGround prefers uncovered points, so a covered one means that all 24 it drew were
        // covered.
        if (IsOnInterface(BareGround()))
            throw Stuck($"{Game.PathOf(EventSystem.Raycast(Screen.Center).Node)} covers the farm");

        // One drag may run into a bubble, or against the map's edge.
        if (!Enumerable.Range(0, DragAttempts).Any(_ => DragMovesTheCamera()) && OpenWindows.Count == 0)
            throw Stuck("No drag moves the camera");
    }

    private bool DragMovesTheCamera()
    {
        // Both ends are drawn separately and lie halfway from the centre to a random point, so
        // they stay in the middle of the screen, away from the HUD's edges.
        var before = CameraController.Camera.Node.Position;
        game.Press(Vector2.Lerp(Screen.Center, AnyPoint, 0.5f));
        game.MoveTo(Vector2.Lerp(Screen.Center, AnyPoint, 0.5f));
        game.LetGo();
        return CameraController.Camera.Node.Position != before;
    }

    private void AssertSoon(Func<bool> condition, string otherwise)
    {
        // The condition is tested before each wait, so one that already holds costs no time;
        // failure comes after 20 waits of a second.
        for (var seconds = 0; !condition(); seconds++)
        {
            if (seconds == 20)
                throw Stuck(otherwise);
            game.Wait(1.Seconds());
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that the throw stands at the caller and
    /// ends its path there.
    /// </summary>
    private static ScenarioException Stuck(string what) =>
        new($"{what}. Open: {string.Join(", ", OpenWindows.Select(window => window.Node.Name))}");
}
