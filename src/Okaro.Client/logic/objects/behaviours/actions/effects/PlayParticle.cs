namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorGenericActions
{
    public sealed partial class EventBasedAction
    {
        /// <summary>Plays a particle effect on the object.</summary>
        public sealed class PlayParticle(VGO target) : SubActionBase(target)
        {
            private const string KEY_PARTICLE_PATH = "PP";
            private const string KEY_OFFSET = "O";
            private const string KEY_PERMANENTLY = "P";

            public string ParticlePath { get; set; } = "";

            public Vector3 Offset { get; set; }

            /// <summary>The effect is not removed when it has played.</summary>
            public bool Permanently { get; set; }

            public override void Serialize(ISerializeObject data)
            {
                data.AddString(KEY_PARTICLE_PATH, ParticlePath);
                data.AddVector(KEY_OFFSET, Offset);
                data.AddBoolean(KEY_PERMANENTLY, Permanently);
            }

            public override void Deserialize(ISerializeObject data)
            {
                ParticlePath = data.GetString(KEY_PARTICLE_PATH);
                Offset = data.GetVector(KEY_OFFSET);
                Permanently = data.Contains(KEY_PERMANENTLY) && data.GetBoolean(KEY_PERMANENTLY);
            }

            public override void Activate() => JobManager.Instance.AddOnce(Play);

            private void Play()
            {
                if (Target.IsAlive)
                    ParticleManager.Instance.Load(ParticlePath, Target.Node, Offset)?.Play(!Permanently);
            }
        }
    }
}
