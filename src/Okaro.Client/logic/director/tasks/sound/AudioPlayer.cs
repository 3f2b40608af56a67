namespace Okaro.Logic.DirectorSystem;

/// <summary>Plays a sound: to its end, until a condition holds, or else for as long as other tasks hold the group.</summary>
public class AudioPlayer(TasksGroup holder) : TaskBase(holder)
{
    public const string KEY_PATH = "P";
    public const string KEY_SOUND_TYPE = "ST";
    public const string KEY_WAIT_TO_END = "WTE";
    public const string KEY_LOOP = "L";
    public const string KEY_VOLUME_CURVE = "VC";
    public const string KEY_STOP_CONDITION = "SC";

    // While the task holds it, it does not release itself: the pool might hand it to someone else unnoticed.
    private AudioPlayerInstance? playerInstance;
    private bool unloadImmidiately;

    public string Path { get; set; } = "";
    public AudioManager.SoundTypes SoundType { get; set; }

    /// <summary>The volume in percent, from time 0 at the clip's start to 1 at its end.</summary>
    public Curve VolumeCurve { get; set; } = new();
    public bool WaitToEnd { get; set; }
    public bool Loop { get; set; }
    public ConditionEvaluator StopCondition { get; } = new();

    public override void Activate()
    {
        Release();
        playerInstance = string.IsNullOrEmpty(Path) ? null : AudioManager.Instance.Load(Path, SoundType);
        if (playerInstance is { } player)
        {
            (player.Loop, player.Volume) = (Loop, 1);
            player.Play();
        }
        unloadImmidiately = !WaitToEnd && StopCondition.IsEmpty;

        // A missing sound has no end to wait for.
        IsFinished = unloadImmidiately || (playerInstance is null && StopCondition.IsEmpty);
        StopCondition.Activate();
    }

    public override void Update()
    {
        if ((!StopCondition.IsEmpty && StopCondition.Evaluate()) || playerInstance is { IsFinished: true })
        {
            IsFinished = true;
            Release();
        }
        else if (playerInstance is { Clip: { } clip } player && VolumeCurve.Keys.Count > 0)
        {
            player.Volume =
                VolumeCurve.Evaluate(player.Source.PlayedTime / clip.Length) / AudioPlayerInstance.FULL_VOLUME;
        }
    }

    public override void Reset()
    {
        base.Reset();
        StopCondition.Reset();
    }

    /// <summary>A sound that was waited for, and is left by a jump, plays to its end if it has one.</summary>
    public override void Deactivate()
    {
        if (unloadImmidiately || Loop)
            Release();
        playerInstance?.AutoUnload = true;
        playerInstance = null;
        StopCondition.Deactivate();
    }

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddString(KEY_PATH, Path);
        data.AddEnum(KEY_SOUND_TYPE, SoundType);
        data.AddBoolean(KEY_WAIT_TO_END, WaitToEnd);
        data.AddBoolean(KEY_LOOP, Loop);
        VolumeCurve.Serialize(data.AddObject(KEY_VOLUME_CURVE));
        StopCondition.Serialize(data.AddObject(KEY_STOP_CONDITION));
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        Path = data.GetString(KEY_PATH);
        if (data.Contains(KEY_SOUND_TYPE))
            SoundType = data.GetEnum<AudioManager.SoundTypes>(KEY_SOUND_TYPE);
        WaitToEnd = data.GetBoolean(KEY_WAIT_TO_END);
        Loop = data.GetFlag(KEY_LOOP);
        VolumeCurve.Deserialize(data.GetObject(KEY_VOLUME_CURVE));
        data.ReadIfPresent(KEY_STOP_CONDITION, StopCondition);
    }

    private void Release()
    {
        playerInstance?.Unload();
        playerInstance = null;
    }
}
