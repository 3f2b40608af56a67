namespace Okaro.Logic.DirectorSystem;

/// <summary>A task that shows a window when one condition holds, and closes it when another does.</summary>
public abstract class WindowBasedTasks(TasksGroup holder) : TaskBase(holder)
{
    public const string KEY_OPEN_CONDITION = "OC";
    public const string KEY_CLOSE_CONDITION = "CC";
    public const string KEY_IS_PERSISTENT = "IPT";

    public WindowBase? TargetWindow { get; protected set; }
    public ConditionEvaluator OpenCondition { get; } = new();
    public ConditionEvaluator CloseCondition { get; } = new();
    public bool AlreadyOpen { get; protected set; }

    /// <summary>The close condition only finishes the task, and leaves the window open.</summary>
    public bool IsPersistent { get; set; }

    public override void Update()
    {
        if (!AlreadyOpen)
        {
            // Conditions stay true, so a finished task would show and close its window in turn for ever.
            if (!IsFinished && !OpenCondition.IsEmpty && OpenCondition.Evaluate())
                ShowWindow([]);
            return;
        }
        if (CloseCondition.IsEmpty)
            return;

        IsFinished = IsFinished || CloseCondition.Evaluate();
        if (IsFinished && !IsPersistent)
            CloseWindow();
    }

    public override void Reset()
    {
        IsFinished = AlreadyOpen = false;
        OpenCondition.Reset();
        CloseCondition.Reset();
    }

    public override void Activate()
    {
        OpenCondition.Activate();
        CloseCondition.Activate();
    }

    public override void Freeze()
    {
        OpenCondition.Deactivate();
        CloseCondition.Deactivate();
    }

    public virtual void ShowWindow(object?[] parameter) => AlreadyOpen = true;

    public virtual void CloseWindow()
    {
        TargetWindow?.Close();
        AlreadyOpen = false;
    }

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        OpenCondition.Serialize(data.AddObject(KEY_OPEN_CONDITION));
        CloseCondition.Serialize(data.AddObject(KEY_CLOSE_CONDITION));
        data.AddBoolean(KEY_IS_PERSISTENT, IsPersistent);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        data.ReadIfPresent(KEY_OPEN_CONDITION, OpenCondition);
        data.ReadIfPresent(KEY_CLOSE_CONDITION, CloseCondition);
        IsPersistent = data.GetFlag(KEY_IS_PERSISTENT);
    }
}
