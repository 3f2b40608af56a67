namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorGenericActions
{
    /// <summary>Spins the object about its own axes.</summary>
    public sealed class Rotation(VGO target) : ActionBase(target)
    {
        private const string KEY_SPEED = "S";

        /// <summary>Degrees in a second.</summary>
        public Vector3 Speed { get; set; }

        internal override bool NeedsFrames => true;

        public override void Serialize(ISerializeObject data)
        {
            base.Serialize(data);
            data.AddVector(KEY_SPEED, Speed);
        }

        public override void Deserialize(ISerializeObject data)
        {
            base.Deserialize(data);
            Speed = data.GetVector(KEY_SPEED);
        }

        public override void OnFrame()
        {
            if (Enabled)
                Target.Node.Rotate(Speed * Time.Delta);
        }
    }
}
