namespace Okaro.Server.Content;

/// <summary>One turn of a global mission. Each turn has ids of its own, so that progress starts afresh.</summary>
public sealed record MissionRun(int Id, MissionRules Rules, double Start, double Finish)
{
    public const int MaxSteps = 100;

    public int StepId(int index) => Id * MaxSteps + index;

    public MissionRules.Step? FindStep(int stepId) =>
        stepId / MaxSteps == Id ? Rules.Steps.ElementAtOrDefault(stepId % MaxSteps) : null;
}
