/*
 * Waits for one named event and then activates a list of sub-actions in their order. Switching the
 * action on enters it in ActionEventRouter, which holds the actual subscription and calls OnEvent;
 * switching it off takes it out again. The router files an action under its EventName and, with
 * OnlySelfEvents, its owner, so neither may change while it is listening. ActionBase.Read keeps to
 * this by stopping the action before Deserialize and starting it again afterwards.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorGenericActions
{
    /// <summary>Runs a list of effects whenever an event is broadcast.</summary>
    public sealed partial class EventBasedAction(VGO target) : ActionBase(target)
    {
        private const string KEY_EVENT_NAME = "EN";
        private const string KEY_ONLY_SELF_EVENTS = "OSE";
        private const string KEY_VGO_ID = "VID";
        private const string KEY_SUB_ACTIONS = "SA";
        private const string KEY_SUB_ACTION_TYPE = "SAT";

        /// <summary>
        /// The full class names are also what Serialize writes, so renaming or moving one of these
        /// classes makes existing records unreadable for it. A new kind of sub-action needs an
        /// entry here before it can be read.
        /// </summary>
        private static readonly Dictionary<string, Func<VGO, SubActionBase>> SubActionKinds = new()
        {
            [typeof(AnimatorController).FullName!] = target => new AnimatorController(target),
            [typeof(PlayParticle).FullName!] = target => new PlayParticle(target),
            [typeof(PlayAudio).FullName!] = target => new PlayAudio(target),
            [typeof(XPModule).FullName!] = target => new XPModule(target),
            [typeof(BattleResultEffector).FullName!] = target => new BattleResultEffector(target),
            [typeof(ChangeBaseModel).FullName!] = target => new ChangeBaseModel(target),
        };

        public string EventName { get; set; } = "";

        /// <summary>Only broadcasts that are aimed at the owner count.</summary>
        public bool OnlySelfEvents { get; set; }

        /// <summary>When valid, only broadcasts that carry this definition, or an object of it, count.</summary>
        public VGOIdentifier VGOID { get; set; }

        public SubActionBase[]? SubActions { get; set; }

        public override void Serialize(ISerializeObject data)
        {
            base.Serialize(data);
            data.AddString(KEY_EVENT_NAME, EventName);
            data.AddBoolean(KEY_ONLY_SELF_EVENTS, OnlySelfEvents);
            data.AddIdentifier(KEY_VGO_ID, VGOID);

            if (SubActions is not { Length: > 0 })
                return;
            var records = data.AddArray(KEY_SUB_ACTIONS);
            foreach (var subAction in SubActions)
            {
                var record = records.AddObject();
                record.AddString(KEY_SUB_ACTION_TYPE, subAction.GetType().FullName);
                subAction.Serialize(record);
            }
        }

        public override void Deserialize(ISerializeObject data)
        {
            base.Deserialize(data);
            EventName = data.GetString(KEY_EVENT_NAME);
            if (data.Contains(KEY_ONLY_SELF_EVENTS))
                OnlySelfEvents = data.GetBoolean(KEY_ONLY_SELF_EVENTS);
            VGOID = data.GetIdentifier(KEY_VGO_ID);
            // Without the key the present list stays. A record of an unknown kind comes back as
            // null from ReadSubAction, and OfType drops it, so the other sub-actions still load.
            if (data.Contains(KEY_SUB_ACTIONS))
                SubActions = [.. data.GetObjects(KEY_SUB_ACTIONS).Select(ReadSubAction).OfType<SubActionBase>()];
        }

        public override void OnActivate() => AddListener();

        public override void OnDeactivate() => RemoveListener();

        /// <summary>A broadcast of the event; with <see cref="OnlySelfEvents"/> the router passes on the owner's only.</summary>
        internal void OnEvent(FilterEventData data)
        {
            // The router delivers to a copy of its list, so an action that an earlier one has just
            // switched off can still be called for the same broadcast.
            if (!Enabled || SubActions is null)
                return;
            // One matching parameter is enough. An invalid VGOID means no filter, while a valid
            // one rejects a broadcast without parameters.
            if (VGOID != VGOIdentifier.Invalid && !data.Parameters.Any(IsOfDefinition))
                return;
            foreach (var subAction in SubActions)
                subAction.Activate();
        }

        /// <summary>
        /// A parameter can be an identifier, a game object or a node that carries one. Anything
        /// else, such as a number or null, gives null here, which equals no identifier.
        /// </summary>
        private bool IsOfDefinition(object? parameter) =>
            VGOID == (parameter as VGOIdentifier? ?? ActionEventRouter.ObjectOf(parameter)?.Identifier);

        private void AddListener()
        {
            // An action without an event name is not entered; the router's Remove ignores an
            // action that it does not hold.
            if (!string.IsNullOrEmpty(EventName))
                ActionEventRouter.Instance.Add(this);
        }

        private void RemoveListener()
        {
            // Asking for the instance could create a router merely to remove something from it, so
            // its existence is checked first.
            if (ActionEventRouter.HasInstance)
                ActionEventRouter.Instance.Remove(this);
        }

        private SubActionBase? ReadSubAction(ISerializeObject record)
        {
            var kind = record.Contains(KEY_SUB_ACTION_TYPE) ? record.GetString(KEY_SUB_ACTION_TYPE) : "";
            var subAction = SubActionKinds.GetValueOrDefault(kind)?.Invoke(Target);
            subAction?.Deserialize(record);
            return subAction;
        }
    }
}
