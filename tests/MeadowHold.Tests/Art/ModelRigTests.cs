/*
 * Loads model prefabs into a headless scene, sets animator parameters by name and steps the frames
 * to see which child nodes respond. The parameter names and child paths are plain strings, so
 * renaming one in a model breaks these tests rather than the build. Each test case gets its own
 * host, which exists before the models are registered and is disposed afterwards.
 */
using Okaro.Art;
using Okaro.Engine;

namespace MeadowHold.Tests.Art;

/// <summary>The children and animator parameters by which the game steers the models.</summary>
public sealed class ModelRigTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public ModelRigTests() => ModelLibrary.Register();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("ProcessingPlant", "", "Working", "Sails")]
    [InlineData("Cow", "", "Eating", "Body")]
    [InlineData("Dog", "", "Walk", "Body/ForeLegLeft")]
    [InlineData("Cat", "", "Sleep", "Body/HindLegRight")]
    [InlineData("DailyChest", "Chest", "IsOpen", "Chest/Lid")]
    [InlineData("FishingSpot", "Tackle/FishingPole", "IsMashti", "Tackle/FishingPole/Rod")]
    public void AParameterTurnsItsPartAndClearingItTurnsItBack(
        string name,
        string animated,
        string parameter,
        string path
    )
    {
        var model = Make(name);
        // An empty path means that the animator sits on the model's root; otherwise it belongs to
        // the named child.
        var animator = (animated == "" ? model : model.Find(animated)!).Get<Animator>()!;
        var part = model.Find(path)!;
        var rest = part.LocalRotation;

        animator.SetBool(parameter, true);
        // The widest angle of all the frames is kept, because a part that swings to and fro may be
        // back near its rest in the last one.
        var furthest = 0f;
        for (var frame = 0; frame < 40; frame++)
        {
            host.Step();
            furthest = Math.Max(furthest, Quaternion.Angle(rest, part.LocalRotation));
        }
        animator.SetBool(parameter, false);
        host.Run(0.5);

        Assert.InRange(furthest, 3, 180);
        Assert.InRange(Quaternion.Angle(rest, part.LocalRotation), 0, 0.1);
    }

    [Theory]
    [InlineData("AppleTree", "Fruit")]
    [InlineData("Chicken", "Produce")]
    [InlineData("Sheep", "Body/Produce")]
    public void ProduceShowsOnlyWhileReady(string name, string path)
    {
        var model = Make(name);
        // Eating stays on throughout, so the produce has to follow Ready alone. The closing false
        // proves that it is hidden again, not merely hidden at first.
        model.Get<Animator>()!.SetBool("Eating", true);
        foreach (var isReady in (bool[])[false, true, false])
        {
            model.Get<Animator>()!.SetBool("Ready", isReady);
            host.Step(2);
            Assert.Equal(isReady, model.Find(path)!.ActiveSelf);
        }
    }

    [Fact]
    public void TheFishermanCheersAndThenGoesBackToIdling()
    {
        var animator = Make("Fisherman").Get<Animator>()!;
        animator.Play("Done");
        host.Run(1);
        Assert.True(animator.IsIn("Done"));
        // Nothing asks for Idle here: the cheer must still run after one second and have ended by
        // itself after four.
        host.Run(3);
        Assert.True(animator.IsIn("Idle"));
    }

    private static Node Make(string name) => Resources.Load<Prefab>("Prefabs/Models/" + name)!.Instantiate();
}
