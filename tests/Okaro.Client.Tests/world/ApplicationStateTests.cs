/*
 * Follows InitializationOnlyObject through start-up by sending the game's events in order and
 * stepping frames between them. An object present at the start outlives both events and goes after
 * the wait for the HUD.
 */
using Okaro.Logic.GameManager;

namespace Okaro.Client.Tests.World;

public sealed class ApplicationStateTests : ClientTest
{
    [Fact]
    public void StartUpObjectsGoWhenTheFarmStandsAndTheRestWhenTheSceneIsUnloaded()
    {
        var early = new Node("Early").Add<InitializationOnlyObject>();
        EventManager.BroadcastAll(Logic.GameManager.Events.GAME_WAITING);
        Host.Step(2);
        Assert.True(early.IsAlive, "the map has come, but its objects are still being built");
        EventManager.BroadcastAll(Logic.GameManager.Events.GAME_STARTED);
        Host.Step(2);
        Assert.True(early.IsAlive, "the game has started, but there is no HUD up yet");
        Host.Step(InitializationOnlyObject.FRAMES_TO_WAIT_FOR_HUD);
        // Created after that wait, so only the unloading of the scene removes it.
        var late = new Node("Late").Add<InitializationOnlyObject>();
        Host.Step(2);
        Assert.Equal((false, true), (early.IsAlive, late.IsAlive));

        SceneLoader.UnloadASync(Scenes.None);
        Host.Step();
        Assert.False(late.IsAlive);
    }
}
