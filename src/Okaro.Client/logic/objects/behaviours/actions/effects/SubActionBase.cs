namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorGenericActions
{
    public sealed partial class EventBasedAction
    {
        /// <summary>One effect of an event-based action.</summary>
        public abstract class SubActionBase(VGO target) : DefinitionPart
        {
            public VGO Target { get; } = target;

            public abstract void Activate();
        }
    }
}
