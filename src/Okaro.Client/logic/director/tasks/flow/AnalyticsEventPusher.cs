namespace Okaro.Logic.DirectorSystem;

/// <summary>Reports the start and the end of its group to analytics and to the server. It never holds the group.</summary>
public sealed class AnalyticsEventPusher : TaskBase
{
    public AnalyticsEventPusher(TasksGroup holder)
        : base(holder) => IsFinished = true;

    private string ProgressionName =>
        string.IsNullOrEmpty(Holder.Name)
            ? FormattableString.Invariant($"{Holder.Holder.Name}{Holder.Holder.FindGroup(Holder)}")
            : Holder.Holder.Name + Holder.Name;

    public override void Reset() => IsFinished = true;

    public override void Activate()
    {
        Report(ProgressionStatus.Start);
        IsFinished = true;
    }

    public override void Deactivate() => Report(ProgressionStatus.Complete);

    private void Report(ProgressionStatus status)
    {
        AnalyticsManager.Instance.Service.SendProgressionEvent(status, ProgressionName);
        LogicProxy.Record_Progression(CurrentPlayer.UUID, status, ProgressionName);
    }
}
