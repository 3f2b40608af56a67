/*
 * Puts a randomly chosen entry's path and volume curve into the properties of the base player,
 * which then plays it like a fixed sound. The other settings, such as looping and the stop
 * condition, are the same for all entries.
 */
namespace Okaro.Logic.DirectorSystem;

/// <summary>Plays one of several sounds, chosen anew at each activation.</summary>
public sealed class RandomAudioPlayer(TasksGroup holder) : AudioPlayer(holder)
{
    public const string KEY_AUDIOS = "A";

    public AudioInfo[] Audios { get; set; } = [];

    public override void Activate()
    {
        // Must come first, as the base activation loads whatever Path holds.
        ShuffleAudio();
        base.Activate();
    }

    public void ShuffleAudio()
    {
        // Without entries a blank one is taken: its empty path makes the base load no sound, and
        // finish at once unless a stop condition is set.
        var chosen = Audios.Length == 0 ? new AudioInfo() : Audios[RandomGenerator.Random(0, Audios.Length - 1)];
        (Path, VolumeCurve) = (chosen.Path, chosen.VolumeCurve);
    }

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddRecords(KEY_AUDIOS, Audios);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        Audios = data.GetRecords(KEY_AUDIOS, () => new AudioInfo()) ?? [];
    }

    /// <summary>One of the sounds.</summary>
    public sealed class AudioInfo : DefinitionPart
    {
        public string Path { get; set; } = "";
        public Curve VolumeCurve { get; } = new();

        public override void Serialize(ISerializeObject data)
        {
            data.AddString(KEY_PATH, Path);
            VolumeCurve.Serialize(data.AddObject(KEY_VOLUME_CURVE));
        }

        public override void Deserialize(ISerializeObject data)
        {
            Path = data.GetString(KEY_PATH);
            VolumeCurve.Deserialize(data.GetObject(KEY_VOLUME_CURVE));
        }
    }
}
