namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>Marks an object that can be picked up, which is possible in the mode <c>Play</c> only.</summary>
public class VBehaviorCollectible : VBehaviorBase
{
    public override void OnChangeState(GameControllerBase.States state) =>
        enabled = state == GameControllerBase.States.Play;

    /// <summary>Being collected changes nothing on the object itself.</summary>
    internal void OnCollectDone(Node collector) { }
}
