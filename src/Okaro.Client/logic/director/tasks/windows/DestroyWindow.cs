/*
 * Looks a window up by name on activation and closes it through CloseWindow, which also finishes
 * the task, all in one call.
 */
namespace Okaro.Logic.DirectorSystem;

/// <summary>Closes the first loaded window of a name.</summary>
public sealed class DestroyWindow(TasksGroup holder) : WindowBasedTasks(holder)
{
    public const string KEY_WINDOW_NAME = "WN";

    public string WindowName { get; set; } = "";

    public override void Activate()
    {
        base.Activate();
        TargetWindow = WindowsManager.Instance.FindOpenWindow(WindowName);
        CloseWindow();
    }

    /// <summary>
    /// When no window was found the base class has nothing to close, but the task finishes all the
    /// same and does not hold up its group.
    /// </summary>
    public override void CloseWindow()
    {
        base.CloseWindow();
        IsFinished = true;
    }

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddString(KEY_WINDOW_NAME, WindowName);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        WindowName = data.GetString(KEY_WINDOW_NAME);
    }
}
