/*
 * Scales the owner up or down and back again on a tap, as two tweens of half the Duration each.
 * The first tween's completion starts the second, and the second's completion lets the next tap
 * in.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorGenericActions
{
    /// <summary>Bounces the object when it is tapped.</summary>
    public sealed class Blob(VGO target) : UserActionFilter(target)
    {
        private const string KEY_SCALE_MULTIPLIER = "SM";
        private const string KEY_DURATION = "D";

        private Vector3 restingScale;
        private bool isTweenInProgress;

        public Vector3 ScaleMultiplier { get; set; } = Vector3.One;

        /// <summary>Seconds, there and back.</summary>
        public float Duration { get; set; } = 1;

        public override void Serialize(ISerializeObject data)
        {
            base.Serialize(data);
            data.AddVector(KEY_SCALE_MULTIPLIER, ScaleMultiplier);
            data.AddFloat32(KEY_DURATION, Duration);
        }

        public override void Deserialize(ISerializeObject data)
        {
            base.Deserialize(data);
            ScaleMultiplier = data.GetVector(KEY_SCALE_MULTIPLIER);
            Duration = data.GetFloat32(KEY_DURATION);
        }

        protected override void OnTapSelf(Vector2 position, TouchState.Layers layer, float holdTime)
        {
            // A tap in mid-bounce is dropped. Otherwise the scale read below would be a
            // half-tweened one, and the object would come to rest at that size.
            if (isTweenInProgress)
                return;
            isTweenInProgress = true;
            restingScale = Target.Node.LocalScale;
            // With a resting scale of 2, a multiplier of 1.5 and a Duration of 1, it reaches 3
            // after half a second and is back at 2 after one.
            Tween.Scale(Target.Node, restingScale * ScaleMultiplier, Duration / 2).OnComplete(OnScaleComplete);
        }

        private void OnScaleComplete() =>
            Tween.Scale(Target.Node, restingScale, Duration / 2).OnComplete(() => isTweenInProgress = false);
    }
}
