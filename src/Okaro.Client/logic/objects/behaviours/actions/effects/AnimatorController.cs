using System.Globalization;

namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorGenericActions
{
    public sealed partial class EventBasedAction
    {
        /// <summary>Sets parameters of the animator on the object's model.</summary>
        public sealed class AnimatorController(VGO target) : SubActionBase(target)
        {
            private const string KEY_PARAMETERS = "P";

            private Animator? animator;

            public Parameter[]? Parameters { get; set; }

            public override void Serialize(ISerializeObject data) => data.AddRecords(KEY_PARAMETERS, Parameters);

            public override void Deserialize(ISerializeObject data) =>
                Parameters = data.GetRecords(KEY_PARAMETERS, () => new Parameter());

            public override void Activate()
            {
                // After a change of model, the remembered animator is that of a hidden one.
                if (animator is not { IsRunning: true })
                    animator = Target.Node.GetInChildren<Animator>() ?? animator;
                if (animator is null)
                    return;
                foreach (var parameter in Parameters ?? [])
                    parameter.Apply(animator);
            }

            /// <summary>A named value for an animator.</summary>
            public sealed class Parameter : DefinitionPart
            {
                private const string KEY_NAME = "N";
                private const string KEY_TYPE = "T";
                private const string KEY_VALUE = "V";

                public enum Types
                {
                    FloatingPoint,
                    Integer,
                    Boolean,
                }

                public string Name { get; set; } = "";

                public Types Type { get; set; }

                public float FloatValue { get; set; }

                public int IntValue { get; set; }

                public bool BoolValue { get; set; }

                public void Apply(Animator animator)
                {
                    if (Type == Types.FloatingPoint)
                        animator.SetFloat(Name, FloatValue);
                    else if (Type == Types.Integer)
                        animator.SetInt(Name, IntValue);
                    else
                        animator.SetBool(Name, BoolValue);
                }

                public override void Serialize(ISerializeObject data)
                {
                    IConvertible value = Type switch
                    {
                        Types.FloatingPoint => FloatValue,
                        Types.Integer => IntValue,
                        _ => BoolValue,
                    };
                    data.AddString(KEY_NAME, Name);
                    data.AddEnum(KEY_TYPE, Type);
                    data.AddString(KEY_VALUE, value.ToString(CultureInfo.InvariantCulture));
                }

                public override void Deserialize(ISerializeObject data)
                {
                    Name = data.GetString(KEY_NAME);
                    Type = data.GetEnum<Types>(KEY_TYPE);
                    var value = data.GetString(KEY_VALUE);
                    if (Type == Types.FloatingPoint)
                        FloatValue = float.Parse(value, CultureInfo.InvariantCulture);
                    else if (Type == Types.Integer)
                        IntValue = int.Parse(value, CultureInfo.InvariantCulture);
                    else
                        BoolValue = bool.Parse(value);
                }
            }
        }
    }
}
