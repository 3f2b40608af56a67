namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorGenericActions
{
    public sealed partial class EventBasedAction
    {
        /// <summary>Plays a sound once.</summary>
        public sealed class PlayAudio(VGO target) : SubActionBase(target)
        {
            private const string KEY_PATH = "P";
            private const string KEY_SOUND_TYPE = "ST";
            private const string KEY_VOLUME = "V";

            public string Path { get; set; } = "";

            public AudioManager.SoundTypes SoundType { get; set; }

            public float Volume { get; set; } = 100;

            public override void Serialize(ISerializeObject data)
            {
                data.AddString(KEY_PATH, Path);
                data.AddEnum(KEY_SOUND_TYPE, SoundType);
                data.AddFloat32(KEY_VOLUME, Volume);
            }

            public override void Deserialize(ISerializeObject data)
            {
                Path = data.GetString(KEY_PATH);
                if (data.Contains(KEY_SOUND_TYPE))
                    SoundType = data.GetEnum<AudioManager.SoundTypes>(KEY_SOUND_TYPE);
                Volume = data.GetFloat32(KEY_VOLUME);
            }

            public override void Activate()
            {
                if (!string.IsNullOrEmpty(Path))
                    JobManager.Instance.AddOnce(Play);
            }

            private void Play()
            {
                if (AudioManager.Instance.Load(Path, SoundType) is not { } player)
                    return;
                player.AutoUnload = true;
                player.Volume = Volume;
                player.Play();
            }
        }
    }
}
