/*
 * Steps through its groups, keeping one current: Start or Resume picks the first, and Update,
 * called in every frame by the Director, moves on when the current one is done. currentGroup and
 * groupIndex change together in Enter, and a null currentGroup means that the timeline is not
 * running, upon which the Director drops it. Tasks may jump with GotoGroup in the middle of an
 * update. The two callbacks given at the start report each step and the end.
 */
namespace Okaro.Logic.DirectorSystem;

/// <summary>A list of task groups, of which one at a time runs until all its tasks are done.</summary>
public sealed partial class Timeline : ISerializable
{
    private bool freeze;
    private Action? onSomethingChanged;
    private Action? onCompleted;
    private TasksGroup? currentGroup;
    private uint groupIndex;

    public OUID ID { get; private set; } = OUID.Invalid;
    public string Name { get; private set; } = "";
    public bool IsAutoStart { get; private set; }
    public bool IsLoop { get; private set; }
    public bool IsTutorial { get; private set; }
    public TasksGroup[] Groups { get; private set; } = [];
    public bool IsFinished => currentGroup is null;

    /// <summary>A frozen timeline stands still. Thawing activates its current group again.</summary>
    public bool Freeze
    {
        get => freeze;
        set
        {
            // Without this, setting false twice would activate the current group again.
            if (freeze == value)
                return;
            freeze = value;
            if (freeze)
                currentGroup?.Freeze();
            else
                currentGroup?.Activate();
        }
    }

    public void Start(Action? onSomethingChanged, Action? onCompleted) =>
        StartInternal(GetFirstResumableGroup(0), onSomethingChanged, onCompleted);

    /// <summary>
    /// When all is done the index equals the number of groups, and StartInternal reports completion
    /// without entering any.
    /// </summary>
    public void Resume(Action? onSomethingChanged, Action? onCompleted) =>
        StartInternal(GetLastResumableGroup(0), onSomethingChanged, onCompleted);

    public void StartInternal(uint index, Action? onSomethingChanged, Action? onCompleted)
    {
        ResetState(onSomethingChanged, onCompleted);
        if (Groups.Length == 0)
            return;

        groupIndex = index;
        // Groups before the index keep their done state. Starting at 2 of 5 resets 2, 3 and 4.
        for (var i = index; i < Groups.Length; i++)
            Groups[i].Reset();
        if (index < Groups.Length)
            Enter(index);
        else
            OnCompleted();
    }

    public void ResetState(Action? onSomethingChanged, Action? onCompleted) =>
        (groupIndex, this.onSomethingChanged, this.onCompleted) = (0, onSomethingChanged, onCompleted);

    public void Update()
    {
        if (freeze || currentGroup is null)
            return;

        // A task may jump, after which another group is the current one.
        currentGroup.Update();
        if (!currentGroup.IsDone)
            return;

        currentGroup.Deactivate();
        // The search starts at 1 or higher, so 0 can only mean that no group is left.
        groupIndex = GetFirstResumableGroup(groupIndex + 1);
        if (groupIndex == 0)
        {
            EndRun();
            return;
        }
        Enter(groupIndex);
        // Told after Enter, so that listeners find the new group current.
        OnSomethingChanged();
        // The new group gets its first update in the same frame, but whether it is done is asked
        // only in the next one.
        currentGroup.Update();
    }

    /// <summary>The first enabled group that is not done. 0 also stands for none.</summary>
    public uint GetFirstResumableGroup(uint startIndex)
    {
        for (var i = startIndex; i < Groups.Length; i++)
        {
            if (Groups[i] is { IsEnable: true, IsDone: false })
                return i;
        }
        return 0;
    }

    /// <summary>The first enabled group after the last that reports done; the number of groups when none is left.</summary>
    public uint GetLastResumableGroup(uint startIndex)
    {
        var result = startIndex;
        for (var i = startIndex; i < Groups.Length; i++)
        {
            if (!Groups[i].IsEnable)
                continue;
            // For a group not yet played this only gathers the restored flags of its tasks,
            // without running them.
            Groups[i].Update();
            if (Groups[i].IsDone)
                result = i + 1;
        }
        // With groups done, not done, done, disabled, not done, result is 3 after the loop and 4
        // here; the undone group 1 is passed over.
        while (result < Groups.Length && !Groups[result].IsEnable)
            result++;
        return result;
    }

    public int FindGroup(TasksGroup group) => Array.IndexOf(Groups, group);

    /// <summary>Jumping back resets the groups that will be played again.</summary>
    public void GotoGroup(uint index)
    {
        if (index >= Groups.Length)
            return;

        if (currentGroup is { IsActive: true } && groupIndex < index)
            currentGroup.Deactivate();
        // From 4 back to 2 this resets 2, 3 and 4; a jump to the current group restarts it. On a
        // jump forward the loop does not run, and the groups between stay untouched.
        for (var i = index; i <= groupIndex && i < Groups.Length; i++)
        {
            if (Groups[i].IsActive)
                Groups[i].Deactivate();
            Groups[i].Reset();
        }
        Enter(index);
    }

    public void GotoGroup(string name)
    {
        // The first group of that name is taken; an unknown name changes nothing.
        if (Array.FindIndex(Groups, group => group.Name == name) is >= 0 and var index)
            GotoGroup((uint)index);
    }

    public void OnSomethingChanged() => onSomethingChanged?.Invoke();

    public void OnCompleted() => onCompleted?.Invoke();

    private void Enter(uint index)
    {
        // Both are set before the activation, since a task that jumps while being activated makes
        // GotoGroup read them.
        groupIndex = index;
        currentGroup = Groups[index];
        currentGroup.Activate();
    }

    private void EndRun()
    {
        // Comes before a loop resets the groups, so listeners still see them as done.
        OnSomethingChanged();
        if (IsLoop)
        {
            // A looping run goes on without OnCompleted, and currentGroup does not become null in
            // between.
            Start(onSomethingChanged, onCompleted);
            return;
        }
        // Cleared before the callback, which then sees the timeline as finished and may start it
        // again without the new group being wiped.
        currentGroup = null;
        OnCompleted();
    }
}
