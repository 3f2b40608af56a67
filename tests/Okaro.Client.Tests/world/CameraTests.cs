/*
 * Drives the map camera with drags, the wheel and direct calls, and checks where it ends up. The
 * constructor opens the world first; the tests then compare the camera's position, or the ground
 * point under a screen point, before and after a move. BeginDrag and Turn wrap the input that
 * several tests need.
 */
using Okaro.Logic.CameraSystem;
using Okaro.Logic.MapSystem;

namespace Okaro.Client.Tests.World;

public sealed class CameraTests : WorldTest
{
    private static readonly Vector2 From = new(500, 300);
    private static readonly Vector2 To = new(900, 520);

    public CameraTests() => Open();

    private static Vector3 Place => View.Node.Position;

    [Fact]
    public void ADragKeepsTheGroundUnderThePointerAndGlidesOn()
    {
        BeginDrag();
        var grabbed = GroundAt(Input.MousePosition);
        Host.Glide(To, frames: 20);
        AssertNear(grabbed, GroundAt(To), 2.5f); // at most a frame behind

        var released = Place;
        Host.Release();
        Host.Run(3);
        // The map has to glide on after the release, but not far, and then come to a full rest.
        Assert.InRange(Vector3.Distance(released, Place), 5f, 60f);
        var rest = Place;
        Host.Run(0.5);
        AssertNear(rest, Place);
    }

    [Fact]
    public void APointerThatRestsBeforeItLetsGoLeavesTheMapStill()
    {
        BeginDrag();
        var grabbed = GroundAt(Input.MousePosition);
        Host.Glide(To);
        // Resting for 0.2 seconds uses up the pointer's speed, so the release starts no glide.
        Host.Run(0.2);
        Host.Release();
        Host.Run(1);
        AssertNear(grabbed, GroundAt(To));
    }

    [Fact]
    public void ADragThatLosesTheGroundDoesNotJump()
    {
        BeginDrag();
        Host.Glide(From + new Vector2(80, 0));
        // Lets the camera catch up with the pointer, so that the position taken next is a settled
        // one.
        Host.Step();
        var before = Place;
        // Without the terrain there is no ground under the pointer to hold on to, and the camera
        // must stay.
        Grid.Instance.Node.Find("Terrain")!.SetActive(false);
        Host.Glide(To);
        AssertNear(before, Place);
    }

    [Fact]
    public void TheWheelZoomsFromItsFirstNotchAndStopsAtBothLimits()
    {
        var (box, opening, focus) = (Grid.Instance.Bounds, Place.Y, GroundAt(Screen.Center));
        Turn(1);
        Assert.InRange(Place.Y / opening, 0.85f, 0.95f);

        // More notches than the range needs, so the camera is pressed against the limit.
        for (var i = 0; i < 20; i++)
            Turn(1);
        Assert.InRange(Place.Y, box.Min.Y, box.Min.Y + 1);

        for (var i = 0; i < 30; i++)
            Turn(-1);
        Assert.InRange(Place.Y, box.Max.Y - 3, box.Max.Y);
        // Zooming in and out again must not shift the point under the middle of the screen.
        AssertNear(focus, GroundAt(Screen.Center));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(380, 0)]
    [InlineData(0, 380)]
    [InlineData(380, 380)]
    [InlineData(325.9f, -87.1f)]
    public void EveryCornerOfTheFarmAndTheBerthCanBeLookedAt(float x, float z)
    {
        View.LookAt(new Vector3(x, 0, z));
        Host.Run(1.1);
        Assert.True(View.IsInSafeArea(Place));
        AssertNear(new Vector3(x, 0, z), GroundAt(Screen.Center), 0.2f);
    }

    [Fact]
    public void TheTargetStaysInItsBox()
    {
        var box = Grid.Instance.Bounds;
        var beyondFace = box.Center.SetX(box.Min.X - 3);
        // The start lies 3 units outside the face and the result 3.5 further in, so it ends 0.5
        // inside the box. A point beyond a corner comes back unchanged.
        AssertNear(beyondFace.AddX(3.5f), View.FindInetersectionPointOnBound(beyondFace));
        AssertNear(box.Max + Vector3.One, View.FindInetersectionPointOnBound(box.Max + Vector3.One));

        var start = View.TargetPosition;
        Assert.False(View.Move(Vector3.Right * 1000));
        Assert.False(View.AddValueToTargetPosition(new Vector3(1, 1000, 1)));
        Assert.Equal(start, View.TargetPosition);
        Assert.False(View.AddValueToTargetPosition(new Vector3(1000, 0, 100)));
        // The call returns false, yet the target slides slightly along Z and stays put along X.
        AssertNear(start.AddZ(0.082f), View.TargetPosition, 0.005f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyTheLatestLookAtCallsBackAndMayStartAnother(bool isOrthographic)
    {
        if (isOrthographic)
        {
            // The camera that the constructor opened is swapped for an orthographic one, so both
            // kinds pass the same checks.
            View.Node.DestroyNow();
            new Node("Camera").Attach(
                new CameraControllerOrthographic { Rotation = new(38, 45), DistanceFromTarget = 130 }
            );
            Host.Step();
        }

        var arrivals = new List<string>();
        View.LookAt(new Vector3(100, 0, 100), () => arrivals.Add("replaced"));
        // This replaces the first call before it arrives, so "replaced" is not heard. Its own
        // callback starts a third look, whose callback must not be lost when the second one is
        // cleared.
        View.LookAt(
            new Vector3(200, 0, 200),
            () => View.LookAt(new Vector3(150, 0, 150), () => arrivals.Add("chained"))
        );
        Host.Run(15);

        Assert.Equal(["chained"], arrivals);
        AssertNear(new Vector3(150, 0, 150), GroundAt(Screen.Center), 0.2f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.05f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but it is {actual}.");

    private void BeginDrag()
    {
        Host.Press(From);
        Host.Step();
        // Moving 20 pixels turns the press into a drag; callers take the grabbed ground point
        // after this.
        Host.MoveTo(From + new Vector2(20, 0));
        Host.Step(2);
    }

    /// <summary>
    /// Positive notches zoom in. The run gives the zoom time to settle before the next turn.
    /// </summary>
    private void Turn(float notches)
    {
        Host.MoveTo(From);
        Host.Scroll(notches);
        Host.Run(0.6);
    }
}
