namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorGenericActions
{
    public sealed partial class EventBasedAction
    {
        /// <summary>Shows another model in place of the object's current one.</summary>
        public sealed class ChangeBaseModel(VGO target) : SubActionBase(target)
        {
            private const string KEY_BASE_NAME = "BN";
            private const string KEY_SCALE_TO_BOUND = "STB";

            public string? BaseName { get; set; }

            public bool ScaleToBound { get; set; }

            public override void Serialize(ISerializeObject data)
            {
                data.AddString(KEY_BASE_NAME, BaseName);
                data.AddBoolean(KEY_SCALE_TO_BOUND, ScaleToBound);
            }

            public override void Deserialize(ISerializeObject data)
            {
                BaseName = data.Contains(KEY_BASE_NAME) ? data.GetString(KEY_BASE_NAME) : null;
                ScaleToBound = data.Contains(KEY_SCALE_TO_BOUND) && data.GetBoolean(KEY_SCALE_TO_BOUND);
            }

            public override void Activate()
            {
                if (!Target.IsLogicOnly)
                    JobManager.Instance.AddOnce(Switch);
            }

            private void Switch()
            {
                if (Target.IsAlive && Target.AddModel(BaseName!) is not null)
                    Target.SwitchModel(BaseName!, ScaleToBound);
            }
        }
    }
}
