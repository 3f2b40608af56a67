namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorGenericActions
{
    /// <summary>An action that picks out the taps on its own object.</summary>
    public class UserActionFilter(VGO target) : ActionBase(target)
    {
        private const string KEY_TRIGGER_TYPE = "TT";

        // Every object's filter hears every tap, so the ray is cast once a tap and not once an object. One cast also
        // keeps a tap to the object that was under it, whatever the first to answer moves or removes.
        private static (int Frame, Vector2 Position, Node? Node) lastTap = (-1, default, null);

        private bool isListenerAdded;

        static UserActionFilter() => ProcessState.OnReset(() => lastTap = (-1, default, null));

        public enum TriggerTypes
        {
            OnTap,
            Always,
        }

        public TriggerTypes TriggerType { get; set; }

        public override void Serialize(ISerializeObject data)
        {
            base.Serialize(data);
            data.AddEnum(KEY_TRIGGER_TYPE, TriggerType);
        }

        public override void Deserialize(ISerializeObject data)
        {
            base.Deserialize(data);
            TriggerType = data.GetEnum<TriggerTypes>(KEY_TRIGGER_TYPE);
        }

        public override void OnActivate()
        {
            if (isListenerAdded || TriggerType != TriggerTypes.OnTap)
                return;
            isListenerAdded = true;
            EventManager.AddListener<Vector2, TouchState.Layers, float>(InputEvents.ON_TAP, OnTapInternal);
        }

        public override void OnDeactivate()
        {
            if (isListenerAdded)
                EventManager.RemoveListener<Vector2, TouchState.Layers, float>(InputEvents.ON_TAP, OnTapInternal);
            isListenerAdded = false;
        }

        /// <summary>Any tap, wherever it lands.</summary>
        protected virtual void OnTap(Vector2 position, TouchState.Layers layer, float holdTime) { }

        /// <summary>A tap on the object's own collider, in a mode that the action lists.</summary>
        protected virtual void OnTapSelf(Vector2 position, TouchState.Layers layer, float holdTime) { }

        private static Node? NodeAt(Vector2 position)
        {
            if (lastTap.Frame != Time.FrameCount || lastTap.Position != position)
                lastTap = (
                    Time.FrameCount,
                    position,
                    ScreenInputRay.Instance.RaycastShape(position, out var hit, ScreenInputRay.ANY_LAYER)
                        ? hit.Node
                        : null
                );
            return lastTap.Node;
        }

        private void OnTapInternal(Vector2 position, TouchState.Layers layer, float holdTime)
        {
            OnTap(position, layer, holdTime);
            if (
                layer == TouchState.Layers.World
                && Enabled
                && IsStateAllowed(Target.State)
                && NodeAt(position) == Target.Node
            )
                OnTapSelf(position, layer, holdTime);
        }
    }
}
