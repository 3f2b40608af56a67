/*
 * Gets a window on activation, sets it up and shows it, at once if there is no open condition,
 * otherwise when the inherited Update finds that the condition holds. The window reports its
 * closing to OnWindowClosed, which finishes the task. With a close condition the window's own
 * close control is borrowed for the duration: SetUp replaces it and OnWindowClosed gives it back.
 */
namespace Okaro.Logic.DirectorSystem;

/// <summary>Opens a window by name, and finishes when it is closed or when the close condition holds.</summary>
public class OpenWindow(TasksGroup holder) : WindowBasedTasks(holder)
{
    public const string KEY_TARGET_VGOID = "VID";
    public const string KEY_WINDOW_NAME = "WN";
    public const string KEY_IS_3D_WINDOW = "3DW";
    public const string KEY_CHARACTER_NAME = "CN";
    public const string KEY_ALIGNMENT = "A";
    public const string KEY_OFFSET = "O";
    public const string KEY_FIND_IF_EXISTS = "FIE";

    /// <summary>
    /// The window's setting from before SetUp changed it; null while nothing is borrowed.
    /// </summary>
    private WindowBase.CloseControls? ownCloseControl;

    private VGOIdentifier targetVGOID;

    public VGOIdentifier TargetVGOID
    {
        get => targetVGOID;
        set => targetVGOID = value;
    }
    public string WindowName { get; set; } = "";
    public bool Is3DWindow { get; set; }
    public string CharacterName { get; set; } = "";
    public WindowBase.WindowAlignments Alignment { get; set; }
    public Vector2 Offset { get; set; }
    public bool FindIfExists { get; set; }

    public override void Activate()
    {
        base.Activate();
        var windows = WindowsManager.Instance;
        // An existing window counts as open from the start, so Update goes straight to the close
        // condition. Otherwise a window is loaded, unless this is a repeated activation after a
        // thaw and the window from before is still there and not minimized; then that one is kept.
        if (FindIfExists)
            (TargetWindow, AlreadyOpen) = (windows.FindWindow(WindowName), true);
        else if (!AlreadyOpen || TargetWindow is not { Minimized: false })
            TargetWindow = Is3DWindow ? windows.Load3DWindow(WindowName) : windows.Load2DWindow(WindowName);

        if (TargetWindow is not null)
            SetUp(TargetWindow);
        // With an open condition, showing is left to Update.
        if (OpenCondition.IsEmpty)
            ShowWindow([]);
    }

    public override void ShowWindow(object?[] parameter)
    {
        base.ShowWindow(parameter);
        TargetWindow?.WindowCharacterName = CharacterName;
        TargetWindow?.Show(OnWindowClosed, parameter);
    }

    public virtual void OnWindowClosed()
    {
        IsFinished = true;

        // The window goes back to the pool, and its next user must be able to close it.
        if (ownCloseControl is { } control)
            TargetWindow?.CloseControl = control;
        ownCloseControl = null;
    }

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        TargetVGOID.Serialize(data.AddObject(KEY_TARGET_VGOID));
        data.AddString(KEY_WINDOW_NAME, WindowName);
        data.AddBoolean(KEY_IS_3D_WINDOW, Is3DWindow);
        data.AddString(KEY_CHARACTER_NAME, CharacterName);
        data.AddEnum(KEY_ALIGNMENT, Alignment);
        // Kept to one decimal and independent of the culture: (12.34, -5) is stored as "(12.3,
        // -5.0)".
        data.AddString(KEY_OFFSET, FormattableString.Invariant($"({Offset.X:F1}, {Offset.Y:F1})"));
        data.AddBoolean(KEY_FIND_IF_EXISTS, FindIfExists);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        TargetVGOID = data.GetIdentifier(KEY_TARGET_VGOID);
        WindowName = data.GetString(KEY_WINDOW_NAME);
        Is3DWindow = data.GetBoolean(KEY_IS_3D_WINDOW);
        CharacterName = data.GetString(KEY_CHARACTER_NAME);
        Alignment = data.GetEnum<WindowBase.WindowAlignments>(KEY_ALIGNMENT);
        FindIfExists = data.GetFlag(KEY_FIND_IF_EXISTS);
        // Offset stays at zero until the queued job has parsed it.
        JobManager.Instance.AddOnce(() => Offset = Vector2Extensions.Parse(data.GetString(KEY_OFFSET)));
    }

    private void SetUp(WindowBase window)
    {
        (window.WindowAlignment, window.WindowOffset, window.OwnerVGO) = (Alignment, Offset, FindPlaced(TargetVGOID));
        if (CloseCondition.IsEmpty)
            return;
        // Activation after a thaw comes here a second time, when the window may already be set to
        // ByCode. Only the first value is kept, or ByCode would be given back as the window's own.
        ownCloseControl ??= window.CloseControl;
        window.CloseControl = WindowBase.CloseControls.ByCode;
    }
}
