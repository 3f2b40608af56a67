namespace Okaro.Logic.GamePlay;

/// <summary>Tells every animator below it, such as each animal of a pen, whether the producer works or is ready.</summary>
public sealed class WorkLook : ProducerLook
{
    private const string ReadyParameter = "Ready";

    public string WorkingParameter { get; set; } = "Working";

    /// <summary>Shown only during work, such as the smoke of a chimney.</summary>
    public Node? WhileWorking { get; set; }

    protected override void Show(VGO? product, Phase phase)
    {
        var isWorking = phase is Phase.FirstHalf or Phase.SecondHalf;
        WhileWorking?.SetActive(isWorking);
        foreach (var animator in Node.GetAllInChildren<Animator>(includeInactive: true))
        {
            animator.SetBool(WorkingParameter, isWorking);
            animator.SetBool(ReadyParameter, phase == Phase.Ready);
        }
    }
}
