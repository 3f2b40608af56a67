/*
 * Takes the camera's movement over from its controller: Activate switches the controller off, and
 * each Update reads the three curves at the time since activation and shifts the camera's node by
 * the result. The task finishes when the longest curve has ended. The controller is switched on
 * again at that point, and also by Deactivate when the task is stopped early.
 */
namespace Okaro.Logic.DirectorSystem;

/// <summary>Moves the camera along its own axes by three curves, whose values add up from frame to frame.</summary>
public sealed class CameraShake(TasksGroup holder) : CameraBasedTasks(holder)
{
    public const string KEY_X_CURVE = "XC";
    public const string KEY_Y_CURVE = "YC";
    public const string KEY_Z_CURVE = "ZC";

    private float startTime;

    public Curve XCurve { get; } = new();
    public Curve YCurve { get; } = new();
    public Curve ZCurve { get; } = new();

    public override void Activate()
    {
        base.Activate();
        startTime = Time.Now;
        TargetCamera?.Enabled = false;
    }

    public override void Deactivate()
    {
        base.Deactivate();
        TargetCamera?.Enabled = true;
    }

    public override void Update()
    {
        if (IsFinished)
            return;

        var time = Time.Now - startTime;
        // The single & calls UpdateCurve for each axis even when an earlier curve is still
        // running; && would skip the others and leave y and z without a value.
        var allDone =
            UpdateCurve(XCurve, time, out var x)
            & UpdateCurve(YCurve, time, out var y)
            & UpdateCurve(ZCurve, time, out var z);
        // The offset is added to the present position, not to the starting one: a constant 0.1 on
        // X moves the camera by 1 in ten updates. The rotation turns it from the camera's axes
        // into those of the position.
        if (TargetCamera is { Node: var camera })
            camera.Position += camera.Rotation * new Vector3(x, y, z);
        // Checked after the movement, so the values of the last frame still take effect.
        if (!allDone)
            return;
        Finish();
        TargetCamera?.Enabled = true;
    }

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        XCurve.Serialize(data.AddObject(KEY_X_CURVE));
        YCurve.Serialize(data.AddObject(KEY_Y_CURVE));
        ZCurve.Serialize(data.AddObject(KEY_Z_CURVE));
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        // The X key speaks for all three, which Serialize writes together. Without it the curves
        // stay as they are.
        if (!data.Contains(KEY_X_CURVE))
            return;
        XCurve.Deserialize(data.GetObject(KEY_X_CURVE));
        YCurve.Deserialize(data.GetObject(KEY_Y_CURVE));
        ZCurve.Deserialize(data.GetObject(KEY_Z_CURVE));
    }

    /// <summary>True once the curve has ended.</summary>
    private static bool UpdateCurve(Curve curve, float time, out float value)
    {
        // An empty curve adds nothing and counts as ended, so with three empty curves the first
        // Update finishes the task.
        var keys = curve.Keys;
        value = keys.Count == 0 ? 0 : curve.Evaluate(time);
        // The last key sets the length: if it lies at 2, the curve has ended from time 2 on.
        return keys.Count == 0 || time >= keys[^1].Time;
    }
}
