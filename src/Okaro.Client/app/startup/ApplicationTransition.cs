namespace Okaro.Common.HFSM.HFSMs;

/// <summary>A way out of a step of the start-up. Without event codes, nothing has to be waited for.</summary>
public class ApplicationTransition : TransitionBase
{
    private readonly bool waitsForEvent;

    public ApplicationTransition(StateBase targetState, params string[] eventsList)
        : base(targetState, eventsList)
    {
        waitsForEvent = eventsList.Length > 0;
        foreach (var code in eventsList)
            EventManager.MarkAsPermanent(code);
    }

    public override bool Condition => !waitsForEvent || EventFlag;
}
