/*
 * Checks the components that place, scale and animate a character, on a Grandpa model loaded anew
 * for each test. The two placement tests work against the camera that InterfaceTest sets up, and
 * the animation test adds helpers one after another to the same animator.
 */
using Okaro.Art;
using Okaro.Engine.UI;
using Okaro.Logic.Animation;
using Okaro.UI;

namespace Okaro.Client.Tests;

public sealed class CharacterTests : InterfaceTest
{
    private readonly Node model;

    public CharacterTests()
    {
        ModelLibrary.Register();
        model = Resources.Load<Prefab>("Prefabs/Models/Grandpa")!.Instantiate();
    }

    [Fact]
    public void ACharacterKeepsItsPlaceOnTheScreenAsTheCameraMoves()
    {
        Piece("Frame");
        var character = model.Add<UISpaceCharacterPerspective>();
        character.SetData(0, 0.2f, 2);
        Host.Run(0.2);
        var place = Camera.WorldToViewportPoint(model.Position);
        SavePicture("character");

        Camera.Node.Position += new Vector3(40, -10, 5);
        Host.Step();
        // Viewport units run from 0 to 1, so the model may drift by 2% of the view.
        Assert.InRange(Vector2.Distance(place.XY, Camera.WorldToViewportPoint(model.Position).XY), 0, 0.02f);
        // A dot product of -1 means that the model looks straight back at the camera.
        Assert.InRange(Vector3.Dot(model.Forward, Camera.Node.Forward), -1.01f, -0.99f);
        Assert.True(Screen.Rect.Contains(Camera.WorldToScreenPoint(character.CalculateDynamicBound().Center).XY));
    }

    [Fact]
    public void BeforeAnOrthographicCameraItIsScaledByTheViewsWidth()
    {
        Camera.Orthographic = true;
        model.Add<UISpaceCharacterOrthographic>().SetData(0, 0, 2);
        Assert.Equal(8.89, model.LocalScale.Y, 2);
    }

    [Fact]
    public void TheAnimationHelpersDelayScatterAndReset()
    {
        var animator = model.Get<Animator>()!;
        model.Attach(new AnimatorDelayer { minDelay = 1, maxDelay = 2 });
        // The delay is drawn between 1 and 2 seconds. At 0.9 it cannot have ended, and at 2.1 it
        // must have, whatever was drawn.
        Host.Run(0.9);
        Assert.False(animator.Enabled);
        Host.Run(1.2);
        Assert.True(animator.Enabled);

        // Every baked model starts at a pace of its own.
        var speed = animator.Speed;
        model.Add<RandomAnimationPlay>();
        Assert.InRange(animator.Speed - speed, -0.21f, 0.21f);

        model.Add<RandomizeAnimation>();
        model.Add<ResetAnimationState>();
        animator.SetBool("OnTap", true);
        // The query is lazy: Play runs when Distinct and Count read it. The OnTap check has to
        // come after that, since the flag is to be cleared by playing.
        var phases = Enumerable
            .Range(0, 5)
            .Select(_ =>
            {
                animator.Play("Idle");
                return animator.Progress;
            });
        Assert.True(phases.Distinct().Count() > 1);
        Assert.False(animator.GetBool("OnTap"));
    }
}
