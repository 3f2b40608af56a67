/*
 * Passes each call of the timeline on to its enabled tasks and gathers from them whether the step
 * is done. Activate marks the group as played, and from then on Update really advances the tasks;
 * before that it only reads their finished flags, which is how restored progress is judged.
 * Progress is stored and restored by the position of the tasks, and only for groups that contain a
 * StateKeeper.
 */
namespace Okaro.Logic.DirectorSystem;

/// <summary>The tasks that run together in one step of a timeline.</summary>
public sealed class TasksGroup(Timeline holder) : ISerializable
{
    public const string KEY_TASK_TYPE = "TT";
    public const string KEY_NAME = "N";
    public const string KEY_IS_ENABLE = "IE";
    public const string KEY_TASK_INFO = "TI";

    /// <summary>What stored progress has in place of a task's type. It is the same for all of them.</summary>
    private static readonly string TaskTypeIdentifier = Guid.Empty.ToString("D");

    /// <summary>
    /// Worked out in Deserialize. A disabled StateKeeper counts too, since GetTask does not look at
    /// IsEnable.
    /// </summary>
    private bool isThereAnyStateKeeperTask;
    /// <summary>
    /// Null until a task list has been read; Serialize then writes nothing at all.
    /// </summary>
    private TaskBase[]? tasks;
    /// <summary>
    /// Unlike IsActive this outlasts Deactivate, and only Reset clears it.
    /// </summary>
    private bool isPlayed;

    public Timeline Holder { get; } = holder;
    public TaskBase[] Tasks => tasks ?? [];
    public bool IsActive { get; private set; }
    public bool IsDone { get; private set; }
    public string? Name { get; private set; }
    public bool IsEnable { get; set; } = true;
    /// <summary>
    /// Null for the first group (index 0) and also for a group the timeline does not hold (index
    /// -1).
    /// </summary>
    public TasksGroup? PreviousGroup => Holder.FindGroup(this) is > 0 and var index ? Holder.Groups[index - 1] : null;

    /// <summary>The first task of exactly this type.</summary>
    public T? GetTask<T>()
        where T : TaskBase => (T?)Array.Find(Tasks, task => task.GetType() == typeof(T));

    /// <summary>A group without enabled tasks never becomes done.</summary>
    public void Update()
    {
        bool? allDone = null;
        foreach (var task in Tasks)
        {
            // Advance stands first so that every enabled task gets its update, even after one that
            // is not done. Done, not done, done gives true, false, false.
            if (task.IsEnable)
                allDone = Advance(task) && allDone != false;
        }
        IsDone = allDone ?? IsDone;
    }

    public void Reset()
    {
        IsActive = IsDone = isPlayed = false;
        TellTasks(static task => task.Reset());
    }

    public void Activate()
    {
        IsActive = isPlayed = true;
        TellTasks(static task => task.Activate());
    }

    public void Deactivate()
    {
        IsActive = false;
        TellTasks(static task => task.Deactivate());
    }

    /// <summary>
    /// IsActive stays true, so an input blocker in a frozen group still counts for the Director.
    /// </summary>
    public void Freeze() => TellTasks(static task => task.Freeze());

    public void Serialize(ISerializeObject data)
    {
        if (tasks is null)
            return;
        data.AddBoolean(KEY_IS_ENABLE, IsEnable);
        data.AddString(KEY_NAME, Name);
        data.AddTypedRecords(KEY_TASK_INFO, KEY_TASK_TYPE, tasks);
    }

    public void Deserialize(ISerializeObject data)
    {
        // Data without a task list leaves the group as it was.
        if (!data.Contains(KEY_TASK_INFO))
            return;
        IsEnable = data.GetFlag(KEY_IS_ENABLE, true);
        Name = data.GetString(KEY_NAME, Name);
        tasks = data.GetTypedRecords<TaskBase>(KEY_TASK_INFO, KEY_TASK_TYPE, this);
        isThereAnyStateKeeperTask = GetTask<StateKeeper>() is not null;
    }

    public void SerializeInstance(ISerializeObject data)
    {
        if (!isThereAnyStateKeeperTask)
            return;
        var states = data.AddArray(KEY_TASK_INFO);
        foreach (var task in Tasks)
        {
            // Disabled tasks get a record too, because reading pairs records with tasks by
            // position.
            var state = states.AddObject();
            state.AddString(KEY_TASK_TYPE, TaskTypeIdentifier);
            task.SerializeInstance(state);
        }
    }

    public void DeserializeInstance(ISerializeObject data)
    {
        if (!isThereAnyStateKeeperTask)
            return;
        // Pairing stops at the shorter of the two lists. A record with some other type is skipped,
        // and its task keeps its state.
        foreach (var (task, state) in Tasks.Zip(data.GetObjects(KEY_TASK_INFO)))
        {
            if (!state.Contains(KEY_TASK_TYPE))
                RestoreUntyped(task, state);
            else if (state.GetString(KEY_TASK_TYPE) == TaskTypeIdentifier)
                task.DeserializeInstance(state);
        }
    }

    private static void RestoreUntyped(TaskBase task, ISerializeObject state)
    {
        try
        {
            task.DeserializeInstance(state);
        }
        catch (Exception)
        {
            // Without a type the record may be any other task's, so it need not fit.
        }
    }

    // Resuming asks groups that have not been played. Updated, their timers would be over before they began.
    private bool Advance(TaskBase task)
    {
        // IsFinished is what DeserializeInstance restored; IsDone, which a task may override, is
        // asked only once the group has been played.
        if (!isPlayed)
            return task.IsFinished;
        task.Update();
        return task.IsDone;
    }

    private void TellTasks(Action<TaskBase> message)
    {
        foreach (var task in Tasks)
        {
            // Disabled tasks are not reset either, and keep the state they had.
            if (task.IsEnable)
                message(task);
        }
    }
}
