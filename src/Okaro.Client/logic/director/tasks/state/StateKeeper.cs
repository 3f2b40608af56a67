namespace Okaro.Logic.DirectorSystem;

/// <summary>Marks its group as one whose progress is saved, so that the timeline can be resumed after it.</summary>
public sealed class StateKeeper(TasksGroup holder) : TaskBase(holder)
{
    public override void Activate() => IsFinished = true;
}
