namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorGenericActions
{
    public sealed partial class EventBasedAction
    {
        /// <summary>Gives the player experience. No request is sent: the server reads the same definition.</summary>
        public sealed class XPModule(VGO target) : SubActionBase(target)
        {
            private const string KEY_XP_AMOUNT = "XPA";

            public uint XPAmount { get; set; }

            public override void Serialize(ISerializeObject data) => data.AddUInt32(KEY_XP_AMOUNT, XPAmount);

            public override void Deserialize(ISerializeObject data) => XPAmount = data.GetUInt32(KEY_XP_AMOUNT);

            public override void Activate()
            {
                if (XPAmount > 0)
                    CurrentPlayer.AddXP(XPAmount);
            }
        }
    }
}
