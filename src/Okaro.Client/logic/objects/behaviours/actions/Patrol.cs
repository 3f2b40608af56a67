namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorGenericActions
{
    /// <summary>Moves the object back and forth between where it starts and a point near it.</summary>
    public sealed class Patrol(VGO target) : ActionBase(target)
    {
        private const string KEY_SPEED = "S";
        private const string KEY_TARGET_POSITION = "TP";
        private const float SQUARED_TURNING_DISTANCE = 3f;

        private Vector3 basePosition;
        private Vector3 endPosition;
        private Vector3 direction;
        private bool isGoingToBase;

        /// <summary>World units in a second.</summary>
        public float Speed { get; set; }

        /// <summary>An offset in the object's own space until the patrol begins, and from then on the point in the world.</summary>
        public Vector3 TargetPosition { get; set; }

        internal override bool NeedsFrames => true;

        private Vector3 Goal => isGoingToBase ? basePosition : endPosition;

        public override void Serialize(ISerializeObject data)
        {
            base.Serialize(data);
            data.AddFloat32(KEY_SPEED, Speed);
            data.AddVector(KEY_TARGET_POSITION, TargetPosition);
        }

        public override void Deserialize(ISerializeObject data)
        {
            base.Deserialize(data);
            Speed = data.GetFloat32(KEY_SPEED);
            TargetPosition = data.GetVector(KEY_TARGET_POSITION);
        }

        public override void OnBegin()
        {
            basePosition = Target.Node.Position;
            endPosition = TargetPosition = Target.Node.ToWorld(TargetPosition);
            direction = (endPosition - basePosition).Normalized;
        }

        public override void OnFrame()
        {
            if (!Enabled)
                return;
            var node = Target.Node;
            node.Position += node.Rotation * (direction * (Speed * Time.Delta));
            if ((Goal - node.Position).SquaredLength > SQUARED_TURNING_DISTANCE)
                return;
            isGoingToBase = !isGoingToBase;
            direction = (Goal - node.Position).Normalized;
        }
    }
}
