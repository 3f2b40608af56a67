/*
 * Puts the camera's drag and pinch switches under a task's control. Activate notes the present
 * settings and applies the locks, and the notes are written back when the task finishes or is
 * deactivated, whichever comes first. Subclasses start their camera work after the base Activate
 * and call Finish at its end, often as the callback of a movement.
 */
namespace Okaro.Logic.DirectorSystem;

/// <summary>A task that moves or holds the camera, and may keep the player from doing so until it finishes.</summary>
public abstract class CameraBasedTasks(TasksGroup holder) : TaskBase(holder)
{
    public const string KEY_LOCK_DRAG = "LD";
    public const string KEY_LOCK_PINCH = "LP";
    public const string KEY_OVERRIDE_SMOOTH_TIME = "OST";

    /// <summary>
    /// Stands for a smooth time that the data does not give; not being above 0, it makes
    /// CurrentSmoothTime use the camera's own.
    /// </summary>
    private const float NO_OVERRIDE = -1;

    private bool prevDragEnabled = true;
    private bool prevPinchEnabled = true;
    /// <summary>
    /// True while the switches show this task's locks, so the noted settings must not be
    /// overwritten.
    /// </summary>
    private bool holdsSwitches;

    public CameraController? TargetCamera => CameraController.Instance.IsAlive ? CameraController.Instance : null;
    public bool LockDrag { get; set; }
    public bool LockPinch { get; set; }
    public float OverrideSmoothTime { get; set; }
    /// <summary>
    /// An override of 0.5 is used as it is, while 0 or -1 gives way to the camera's value, or to 0
    /// without a camera.
    /// </summary>
    public float CurrentSmoothTime => OverrideSmoothTime > 0 ? OverrideSmoothTime : TargetCamera?.SmoothTime ?? 0;

    public override bool IsFinished
    {
        get => base.IsFinished;
        set
        {
            base.IsFinished = value;
            // Gives the gestures back at the finish, without waiting for Deactivate.
            if (value)
                RestoreSwitches();
        }
    }

    public override void Activate()
    {
        if (TargetCamera is not { } camera)
            return;

        // Activated again, it must not take its own locks for the player's settings.
        if (!holdsSwitches)
            (prevDragEnabled, prevPinchEnabled) = (camera.DragEnabled, camera.PinchEnabled);
        (camera.DragEnabled, camera.PinchEnabled, holdsSwitches) = (!LockDrag, !LockPinch, true);
    }

    public override void Deactivate() => RestoreSwitches();

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddBoolean(KEY_LOCK_DRAG, LockDrag);
        data.AddBoolean(KEY_LOCK_PINCH, LockPinch);
        data.AddFloat32(KEY_OVERRIDE_SMOOTH_TIME, OverrideSmoothTime);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        LockDrag = data.GetFlag(KEY_LOCK_DRAG);
        LockPinch = data.GetFlag(KEY_LOCK_PINCH);
        OverrideSmoothTime = data.GetFloat32(KEY_OVERRIDE_SMOOTH_TIME, NO_OVERRIDE);
    }

    protected void Finish() => IsFinished = true;

    private void RestoreSwitches()
    {
        // Lets the next activation note the settings afresh.
        holdsSwitches = false;
        if (TargetCamera is { } camera)
            (camera.DragEnabled, camera.PinchEnabled) = (prevDragEnabled, prevPinchEnabled);
    }
}
