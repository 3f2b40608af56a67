namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorGenericActions
{
    public sealed partial class EventBasedAction
    {
        /// <summary>A value that definitions may carry. A farm has no battles, so it has no effect.</summary>
        public sealed class BattleResultEffector(VGO target) : SubActionBase(target)
        {
            private const string KEY_VALUE = "V";
            private const string KEY_RESULT_TYPE = "RT";

            public enum ResultTypes
            {
                Offensive,
                Defensive,
            }

            public int Value { get; set; }

            public ResultTypes ResultType { get; set; }

            public override void Serialize(ISerializeObject data)
            {
                data.AddInt32(KEY_VALUE, Value);
                data.AddEnum(KEY_RESULT_TYPE, ResultType);
            }

            public override void Deserialize(ISerializeObject data)
            {
                Value = data.GetInt32(KEY_VALUE);
                ResultType = data.GetEnum<ResultTypes>(KEY_RESULT_TYPE);
            }

            public override void Activate() { }
        }
    }
}
