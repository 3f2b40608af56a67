/*
 * Activate applies the locks and sets a deadline, and Update finishes the task when the clock
 * reaches it, which gives the gestures back through the base class.
 */
namespace Okaro.Logic.DirectorSystem;

/// <summary>Holds its locks for some seconds.</summary>
public sealed class CameraLock(TasksGroup holder) : CameraBasedTasks(holder)
{
    public const string KEY_SECONDS = "S";

    private float waitUntil;

    public float Seconds { get; set; }

    public override void Activate()
    {
        base.Activate();
        waitUntil = Time.Now + Seconds;
    }

    public override void Update()
    {
        // With Seconds at 0 the first update after activation already finishes the task.
        if (Time.Now >= waitUntil)
            Finish();
    }

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddFloat32(KEY_SECONDS, Seconds);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        Seconds = data.GetFloat32(KEY_SECONDS);
    }
}
