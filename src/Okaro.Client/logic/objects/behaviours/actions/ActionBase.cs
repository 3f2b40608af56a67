namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorGenericActions
{
    /// <summary>One scripted reaction, which is switched on in the modes that it lists.</summary>
    public class ActionBase(VGO target) : DefinitionPart, IStateController
    {
        private const string KEY_ACTIVATION_STATES = "ASs";
        private const string KEY_ACTIVATION_STATE = "AS";

        private bool firstTime = true;
        private bool isEnabled = true;

        /// <summary>The owner; null on a template.</summary>
        public VGO Target { get; } = target;

        public GameControllerBase.States[] ActivationStates { get; set; } = [GameControllerBase.States.None];

        /// <summary>A new action counts as on, but its first setting runs the hook whatever the value.</summary>
        public bool Enabled
        {
            get => isEnabled;
            set
            {
                if (!firstTime && value == isEnabled)
                    return;
                (firstTime, isEnabled) = (false, value);
                if (value)
                    OnActivate();
                else
                    OnDeactivate();
            }
        }

        /// <summary>Whether <see cref="OnFrame"/> has work. An object without such an action gets no frames.</summary>
        internal virtual bool NeedsFrames => false;

        public bool IsStateAllowed(GameControllerBase.States state) => Array.IndexOf(ActivationStates, state) >= 0;

        public override void Serialize(ISerializeObject data) =>
            data.AddArray(KEY_ACTIVATION_STATES).AddRange(ActivationStates.Select(state => state.ToString()));

        public override void Deserialize(ISerializeObject data) =>
            ActivationStates = data.Contains(KEY_ACTIVATION_STATES)
                ? Array.ConvertAll(
                    data.GetArray(KEY_ACTIVATION_STATES).GetRange<string>(),
                    Enum.Parse<GameControllerBase.States>
                )
                : [data.GetEnum<GameControllerBase.States>(KEY_ACTIVATION_STATE)];

        public virtual void OnChangeState(GameControllerBase.States state) => Enabled = IsStateAllowed(state);

        public virtual void OnActivate() { }

        public virtual void OnDeactivate() { }

        public virtual void OnBegin() { }

        public virtual void OnRemove() { }

        public virtual void OnFrame() { }

        /// <summary>The owner has left the pool, to become another object of its kind.</summary>
        internal virtual void OnReuse() { }

        /// <summary>Reads a record. What a running action listens to depends on it, so it listens anew.</summary>
        internal void Read(ISerializeObject data)
        {
            var isListening = isEnabled && !firstTime;
            if (isListening)
                OnDeactivate();
            Deserialize(data);
            if (isListening)
                OnActivate();
        }
    }
}
