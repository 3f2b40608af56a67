namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>Keeps a building site frozen, so that its other behaviours stay idle, for as long as it is attached.</summary>
public class VBehaviorConstructibleController : VBehaviorBase
{
    // Long enough for the mode change in hand to reach all behaviours first.
    private const float DELAY = 0.01f;

    public override void OnChangeState(GameControllerBase.States state)
    {
        if (state != GameControllerBase.States.Freeze)
            DelayedCall(Freeze, DELAY);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        // During a restart the job manager may be gone already.
        if (JobManager.HasInstance)
            DelayedCall(Thaw, DELAY);
    }

    private void Freeze()
    {
        if (!IsDestroyed)
            VGO.OnChangeState(GameControllerBase.States.Freeze);
    }

    private void Thaw()
    {
        if (VGO.IsAlive)
            VGO.OnChangeState(CurrentMode.State);
    }
}
