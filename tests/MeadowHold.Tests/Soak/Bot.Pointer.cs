/*
 * Drives the game by pointer and keyboard for the bot: every action picks a target at random,
 * feeds input to the game and notes it in the journal. Node taps go through Press, which asks
 * Game.Reach for a point that can be hit and returns false when there is none, so callers give up
 * or try something else. UseWindows, UseHud and Fidget are whole acts, built from these smaller
 * gestures. All chance comes from the shared random, so one more or one fewer draw here changes
 * what a seed does afterwards.
 */
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.CameraSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Soak;

// The pointer. Unlike a scenario, the bot waits for no answer, and shrugs when its target is gone.
internal sealed partial class Bot
{
    private static readonly string[] Texts = ["Meadow", "مزرعهٔ من", "", "  ", "12345678", "<b>\"{%%}\\", "a1b2c3"];

    private static readonly string[] ExitNames = ["Close", "Cancel", "Back", "Return", "Exit"];

    /// <summary>
    /// Each factor lies from 0 up to but not including 1, so on a width of 1920 x runs from 8 to
    /// just under 1889.6, which keeps clear of the edges.
    /// </summary>
    private Vector2 AnyPoint =>
        Screen.Size * new Vector2(random.NextSingle(), random.NextSingle()) * 0.98f + new Vector2(8, 8);

    private static IEnumerable<Control> Controls =>
        Scene.FindComponents<Control>().Where(control => control.IsInteractable);

    /// <summary>
    /// Any part of the name may match, with case: ExitFriendMapButton counts as a way out because
    /// it contains "Exit".
    /// </summary>
    private static bool IsExit(Control control) => ExitNames.Any(control.Node.Name.Contains);

    /// <summary>
    /// A control under no window gives null here and so counts as off the HUD.
    /// </summary>
    private static bool IsOnHud(Control control) => control.Node.GetInParent<WindowBase>() is MainMenuWindow;

    private static string NameOf(Node node) =>
        node.Get<VGO>() is { } vgo
            ? $"{vgo.Identifier.Name} at {vgo.Position}"
            : $"{node.GetInParent<WindowBase>()?.Node.Name}/{node.Name}";

    private bool Press(Node? node)
    {
        if (node is null || Game.Reach(node) is not { } point)
            return false;
        journal.Note($"  press {NameOf(node)}");

        // Panels line up with the middles of buttons, and on an edge the last bit of a float would decide what is hit.
        game.Press(point + new Vector2(0.37f, 0.37f));
        return true;
    }

    /// <summary>Now and then the finger bounces.</summary>
    private bool Tap(Node? node)
    {
        // Without a press there must be no release either, so the tap ends here.
        if (!Press(node))
            return false;
        game.LetGo();
        // The bounce lands after the first tap has been released, so it may hit whatever has just
        // opened there. It uses the overload for points, which does not bounce again.
        if (Chance(0.1))
            Tap(Input.MousePosition);
        return true;
    }

    private void Tap(Vector2 point)
    {
        journal.Note($"  tap {point}");
        game.Press(point);
        game.LetGo();
    }

    private void Glide(Vector2 point)
    {
        // A target off the screen is skipped and the pointer stays where it was.
        if (Game.IsOnScreen(point))
            game.MoveTo(point);
    }

    /// <summary>Pans to an object, unless a window holds the farm still.</summary>
    private bool Approach([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] VGO? vgo)
    {
        if (Chance(0.85))
            CloseWindows();
        // Tested only now, since closing windows takes game time in which the object may go.
        if (!vgo.IsAlive)
            return false;
        if (
            Game.Reach(vgo.Node) is null
            && CameraController.Instance.DragEnabled
            && !EventSystem.IsOverInterface(Screen.Center)
        )
            game.LookAt(vgo);
        return vgo.IsAlive;
    }

    /// <summary>
    /// True means that the tap was made and time was given to it, not that a window has opened.
    /// </summary>
    private bool Open(VGO? vgo)
    {
        if (!Approach(vgo) || !Tap(vgo.Node))
            return false;
        Pause(0.3, 0.9);
        return true;
    }

    private Control? AnyReachable(IEnumerable<Control> controls)
    {
        // Shuffling a copy and taking the first within reach gives each reachable control the same
        // chance, and asks Reach no more often than needed. The result is null if none can be
        // reached.
        var shuffled = controls.ToArray();
        random.Shuffle(shuffled);
        return shuffled.FirstOrDefault(control => Game.Reach(control.Node) is not null);
    }

    private bool TapAny(Func<Control, bool> fits) => Tap(AnyReachable(Controls.Where(fits))?.Node);

    /// <summary>Presses whatever the open windows offer, and seldom the way out.</summary>
    private void UseWindows()
    {
        for (var presses = random.Next(1, 7); presses > 0; presses--)
        {
            if (Chance(0.12))
                Scroll();
            // This only admits exits among the candidates for one press in five; it does not
            // choose one.
            var mayLeave = Chance(0.2);
            var control = AnyReachable(Controls.Where(control => !IsOnHud(control) && (mayLeave || !IsExit(control))));
            if (!Tap(control?.Node))
                return;
            // The tap comes first so that the field can take the text.
            if (control is InputField)
                Type();

            WatchTheShow(control!.Node.Name);
            Pause(0.05, 0.7);
        }
    }

    /// <summary>Chests and adverts take their time.</summary>
    private void WatchTheShow(string button)
    {
        if (button == "OpenChestButton" || game.Shows<TapSellLoadingWindow>())
            Pause(3, 9);
    }

    /// <summary>Mostly another player's name or clan, so that searches find somebody.</summary>
    private void Type()
    {
        // With no names to pick from, the text comes from Texts, which holds empty, blank,
        // right-to-left and markup-like entries.
        var text = Chance(0.6) && PickAny(Names) is { } name ? name : Pick(Texts);
        game.Feed(InputEvent.Typed(text), frames: 2);
        game.Feed(InputEvent.KeyHit(Pick(Key.Enter, Key.Enter, Key.Escape, Key.Backspace)));
    }

    private void Scroll()
    {
        if (PickAny(Scene.FindComponents<ScrollView>()) is { } list && Game.Reach(list.Node) is { } point)
            TurnWheel(point);
    }

    private void Reveal(Node node)
    {
        var list = node.GetInParent<ScrollView>();
        // A list that does not scroll vertically is no help to the wheel, so the search goes on
        // from its parent, one list further out.
        if (list is { Vertical: false })
            list = list.Node.Parent!.GetInParent<ScrollView>();
        // At most 8 turns of 3 notches, 24 in all, and none once the node is in reach. A node
        // whose centre has a lower y than the pointer gets -3, else 3.
        for (
            var turn = 0;
            turn < 8
                && list is not null
                && node.IsAlive
                && Game.Reach(node) is null
                && Game.Reach(list.Node) is { } point;
            turn++
        )
            TurnWheel(point, Canvas.ScreenRectOf(node).Center.Y < point.Y ? -3 : 3);
    }

    private void TurnWheel(Vector2 point) => TurnWheel(point, Pick(-6, -3, -1, 1, 4));

    private void TurnWheel(Vector2 point, int notches)
    {
        journal.Note($"  wheel {notches} at {point}");
        // The pointer moves first, so that the wheel turns over the intended list; the 12 frames
        // let it scroll.
        game.Feed(InputEvent.Move(point));
        game.Feed(InputEvent.Wheel(new Vector2(0, notches)), frames: 12);
    }

    private void UseHud()
    {
        CloseWindows();
        TapAny(IsOnHud);
        Pause(0.2, 1.2);
        UseWindows();
    }

    /// <summary>Taps, holds, drags and wheel turns anywhere, in quick succession.</summary>
    private void Fidget()
    {
        for (var moves = random.Next(1, 7); moves > 0; moves--)
        {
            var point = AnyPoint;
            // Each chance applies to what the earlier ones left: taps 40%, wheel 0.6 × 0.25 = 15%,
            // controls 0.45 × 0.3 = 13.5%, drags the remaining 31.5%.
            if (Chance(0.4))
                Tap(point);
            else if (Chance(0.25))
                TurnWheel(point);
            else if (Chance(0.3))
                TapAny(_ => true);
            else
                Drag(point, AnyPoint);
            game.Step(Pick(0, 1, 3, 10, 25));
        }
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        journal.Note($"  drag {from} to {to}");
        game.Press(from);
        // Half of the drags start at once; the others hold for 10 or 30 frames first.
        game.Step(Pick(0, 0, 10, 30));
        Glide(to);
        game.LetGo();
    }
}
