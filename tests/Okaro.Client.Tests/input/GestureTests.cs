/*
 * Checks how pointer, wheel and touch input turns into gesture codes, and how buttons, lists and
 * areas of the interface claim that input. The constructor listens for the tap, drag and pinch
 * codes, and Record gathers them in order, so a test compares one string, Heard, with the expected
 * sequence. Input comes in two ways: the Host's simulated mouse, or Feed, which puts a scripted
 * set of touches in place of the input source and steps one frame.
 */
using Okaro.Engine.UI;
using Okaro.Logic.InputManager.Gestures;
using Okaro.UI;
using GameEvents = Okaro.Logic.GameManager.Events;

namespace Okaro.Client.Tests;

public sealed class GestureTests : InterfaceTest
{
    private static readonly Vector2 Start = new(200, 200);

    // Repeats of the same code are recorded once.
    private readonly List<string> codes = [];

    public GestureTests()
    {
        foreach (var code in "OTB OTAH OTE OT OTEx ODB OD ODE OPB OP OPE APFR".Split(' '))
            EventManager.AddPreEventListener(code, _ => Record(code));
    }

    private string Heard => string.Join(' ', codes);

    /// <summary>
    /// At 96 dots an inch a quarter of a centimetre is about 9.4 pixels, so 8 still counts as a tap
    /// and 40 as a drag. A press that becomes a drag gives OTEx in place of OTE, and no OT follows.
    /// </summary>
    [Theory]
    [InlineData(MouseButton.Left, 8, "OTB OTAH OTE OT")]
    [InlineData(MouseButton.Right, 0, "OTB OTAH OTE OT")]
    [InlineData(MouseButton.Left, 40, "OTB OTAH ODB OTEx OD ODE")]
    public void APressIsATapUntilItHasMovedAQuarterOfACentimetre(MouseButton button, float distance, string expected)
    {
        Host.Press(Start, button);
        Host.Step(3);
        Host.Glide(Start + Vector2.Right * distance);
        Host.Release(button);
        Host.Step(2);
        Assert.Equal(expected, Heard);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-2)]
    public void TheWheelOverTheWorldIsAPinchAndNothingElse(int notches)
    {
        Host.MoveTo(Start);
        Host.Scroll(notches);
        var before = Touches();
        Host.Step(10);
        // For the negative case this only rules out that the spread grows; the codes below show
        // that a pinch took place.
        Assert.Equal(notches > 0, Touches() > before);
        Host.Run(1);
        Assert.Equal("OPB OP OPE APFR", Heard);

        static float Touches() => Logic.InputManager.Touches.Spread;
    }

    [Fact]
    public void AClickInTheMiddleOfAZoomIsNotLost()
    {
        Host.Scroll(3);
        Host.Step(4);
        Host.Click(Start);
        Host.Step(5);
        // The running pinch is closed with OPE and APFR before the click is heard, so the codes of
        // the two gestures do not mix.
        Assert.Equal("OPB OP OPE APFR OTB OTE OT", Heard);
    }

    [Theory]
    [InlineData(TouchPhase.Began)]
    [InlineData(TouchPhase.Stationary)]
    public void ADragEndsOnceWhenAnotherFingerTakesOverAndThatFingerDragsOn(TouchPhase phase)
    {
        Feed(Finger(1, Start, TouchPhase.Began));
        Feed(Finger(1, Start * 2, TouchPhase.Moved));
        // Drops the codes of the first finger's press and drag, so only the hand-over is compared.
        codes.Clear();
        // Finger 1 is simply missing from this frame and never reports an end. The drag must still
        // close with one ODE, and finger 2 must open with OTB even if it is first seen as
        // Stationary.
        Feed(Finger(2, Start, phase));
        Feed(Finger(2, Start * 2, TouchPhase.Moved));
        Assert.Equal("ODE OTB ODB OTEx OD", Heard);
    }

    [Fact]
    public void TwoFingersPinchUntilOneOfThemVanishes()
    {
        var doubleDrag = new DoubleDrag();
        Feed(Finger(1, Start, TouchPhase.Began), Finger(2, Start * 2, TouchPhase.Began));
        Assert.False(doubleDrag.HandleInput());
        Feed(Finger(1, Start, TouchPhase.Stationary), Finger(2, Start * 3, TouchPhase.Moved));
        Assert.True(doubleDrag.HandleInput());
        // There are still two touches, but finger 3 has replaced finger 2, so the pair is no
        // longer the one that was pinching.
        Feed(Finger(1, Start, TouchPhase.Stationary), Finger(3, Start * 3, TouchPhase.Began));
        Assert.False(doubleDrag.HandleInput());
        Feed();
        Assert.Equal("OTB OPB OP OPE APFR", Heard);
        // A screen that reports no density is taken as 96 dots an inch.
        Assert.Equal(96, new Pinch { Dpi = 0 }.Dpi);
    }

    [Fact]
    public void AButtonClicksOnlyWhenReleasedOverItAndNeverStaysPressed()
    {
        var button = Piece("GreenButton").Get<UIButton>()!;
        var clicks = 0;
        button.Clicked.Add(() => clicks++);
        Host.Step();

        // Moving 50 pixels while pressed still ends over the button and counts; the next drag ends
        // away from it and must leave neither a click nor a pressed state.
        Host.Drag(Screen.Center, Screen.Center + Vector2.Right * 50);
        Host.Drag(Screen.Center, Start, frames: 1);
        Assert.Equal((1, false), (clicks, button.IsPressed));

        // One click is made after each event, yet the total rises only from 1 to 2, so just one of
        // the two gets through.
        foreach (var code in (string[])[GameEvents.GAME_WAITING, GameEvents.GAME_STARTED])
        {
            EventManager.BroadcastAll(code);
            Host.Step();
            Host.Click(Screen.Center);
        }
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AListTakesTheWheelAndADragUntilThePointerLeavesIt()
    {
        var list = Piece("ScrollList").Get<ScrollView>()!;
        // The buttons fill the list and also stand guard: a drag that begins on one of them must
        // not count as its click.
        for (var i = 0; i < 30; i++)
            Piece("GreenButton", list.Content).Get<UIButton>()!.Clicked.Add(() => Assert.Fail("A drag clicked"));
        Host.MoveTo(Screen.Center);
        Host.Scroll(-1);
        var afterWheel = list.VerticalPosition;
        Assert.True(afterWheel < 1 && Heard == "");

        Host.Press(Screen.Center);
        Host.Glide(Screen.Center + Vector2.Up * 150);
        Assert.True(list.IsDragging && list.VerticalPosition < afterWheel);
        // The mouse button is still held here, so it is leaving the list that ends the drag, not a
        // release.
        Host.Glide(Screen.Center + Vector2.Up * 400);
        Assert.False(list.IsDragging);
    }

    [Theory]
    [InlineData(0, 700, 400, true)]
    [InlineData(0, 900, 450, false)]
    [InlineData(45, 860, 510, true)]
    [InlineData(45, 880, 410, false)]
    public void AnAreaClaimsWhatLiesOnItWhileItIsActive(float angle, float x, float y, bool inside)
    {
        var node = new Node("Area", ScreenCanvas)
        {
            Size = new Vector2(200, 100),
            LocalEulerAngles = new Vector3(0, 0, angle),
        };
        var area = node.Add<UIArea>();
        // The area lies on the screen canvas, so moving the camera must not change which screen
        // points it covers.
        Camera.Node.Position += Vector3.Right * 30;
        Assert.Equal(inside, InputHelper.Instance.IsPointOnUIArea(new Vector2(x, y)));

        area.AreaMode = UIArea.Mode.FullScreen;
        Assert.True(InputHelper.Instance.IsPointOnUIArea(Vector2.Zero));
        area.Enabled = false;
        Assert.Empty(InputHelper.Instance.Find("Area"));
    }

    private static TouchState Finger(int id, Vector2 position, TouchPhase phase) =>
        new(Vector2.One, 0, id, phase, position, position, 1, TouchState.Layers.World);

    /// <summary>
    /// Only neighbours are merged: OD on several frames in a row gives one OD, but a code that
    /// returns after a different one is added again.
    /// </summary>
    private void Record(string code)
    {
        if (codes.LastOrDefault() != code)
            codes.Add(code);
    }

    /// <summary>
    /// The given touches are all that this frame sees; with no arguments every finger is gone. They
    /// stay in place until the next call.
    /// </summary>
    private void Feed(params TouchState[] touches)
    {
        InputHelper.Instance.Input = new ScriptedTouches(touches);
        Host.Step();
    }

    private sealed class ScriptedTouches(TouchState[] touches) : BaseInputWrapper
    {
        public override int TouchCount => touches.Length;

        public override TouchState? GetTouchByID(int id) => touches.FirstOrDefault(touch => touch.FingerID == id);

        public override TouchState GetTouchByIndex(int index) => touches[index];
    }
}
