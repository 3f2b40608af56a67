namespace Okaro.Logic.DirectorSystem;

public abstract partial class StateBasedTask
{
    /// <summary>A test of an object, or its negation.</summary>
    public abstract class FilterBase : DefinitionPart
    {
        public const string KEY_TYPE_NAME = "T";
        public const string KEY_OPERATOR = "O";

        public enum LogicalOperators
        {
            Is,
            IsNot,
        }

        public LogicalOperators Operator { get; set; }

        /// <summary>A missing value equals nothing, and neither do values of different types.</summary>
        public static bool OperatorCheck(object? a, LogicalOperators @operator, object? b) =>
            @operator
            == (
                a is not null && a.GetType() == b?.GetType() && a.Equals(b)
                    ? LogicalOperators.Is
                    : LogicalOperators.IsNot
            );

        public bool OperatorCheck(object? a, object? b) => OperatorCheck(a, Operator, b);

        public abstract bool IsValid(object? candidate);

        public override void Serialize(ISerializeObject data) => data.AddEnum(KEY_OPERATOR, Operator);

        public override void Deserialize(ISerializeObject data) =>
            Operator = data.GetEnum<LogicalOperators>(KEY_OPERATOR);

        public override string ToString() => Operator.ToString();
    }

    /// <summary>Tests the name of a node, or of a component's node.</summary>
    public sealed class NameFilter : FilterBase
    {
        public const string KEY_NAME = "N";

        public string Name { get; set; } = "";

        public override bool IsValid(object? candidate) =>
            (candidate as Node ?? (candidate as Component)?.Node) is { } node && OperatorCheck(node.Name, Name);

        public override void Serialize(ISerializeObject data)
        {
            base.Serialize(data);
            data.AddString(KEY_NAME, Name);
        }

        public override void Deserialize(ISerializeObject data)
        {
            base.Deserialize(data);
            Name = data.GetString(KEY_NAME);
        }

        public override string ToString() => $"Name {Operator} [{Name}]";
    }

    /// <summary>
    /// Tests the definition of a game object, or of the one that a node carries, and whether it is idle when only an
    /// idle one will do.
    /// </summary>
    public sealed class VGOIdentifierFilter : FilterBase
    {
        public const string KEY_VGOID = "V";
        public const string KEY_ONLY_IDLE = "OI";

        public VGOIdentifier VGOID { get; set; }

        /// <summary>An object that is making something is not of the kind, as a growing field for "an empty field".</summary>
        public bool OnlyIdle { get; set; }

        public override bool IsValid(object? candidate) =>
            (candidate as VGO ?? (candidate as Node)?.Get<VGO>()) is { } vgo
            && OperatorCheck(vgo.Identifier, VGOID)
            && (!OnlyIdle || IsIdle(vgo));

        public override void Serialize(ISerializeObject data)
        {
            base.Serialize(data);
            VGOID.Serialize(data.AddObject(KEY_VGOID));
            data.AddBoolean(KEY_ONLY_IDLE, OnlyIdle);
        }

        public override void Deserialize(ISerializeObject data)
        {
            base.Deserialize(data);
            VGOID = data.GetIdentifier(KEY_VGOID);
            OnlyIdle = data.GetFlag(KEY_ONLY_IDLE);
        }

        public override string ToString() => $"VGO Type {Operator} [{VGOID}]{(OnlyIdle ? " idle" : "")}";
    }

    /// <summary>Tests whether a game object has a behaviour. It rejects nodes.</summary>
    public sealed class HasVBehaviorFilter : FilterBase
    {
        public const string KEY_VBEHAVIOR_TYPE = "VT";

        public Type? VBehaviorType { get; set; }

        public override bool IsValid(object? candidate) =>
            candidate is VGO vgo && OperatorCheck(vgo.GetVBehavior(VBehaviorType) is not null, true);

        public override void Serialize(ISerializeObject data)
        {
            base.Serialize(data);
            if (VBehaviorType is not null)
                data.AddString(KEY_VBEHAVIOR_TYPE, VBehaviorType.FullName);
        }

        public override void Deserialize(ISerializeObject data)
        {
            base.Deserialize(data);
            VBehaviorType = data.GetString(KEY_VBEHAVIOR_TYPE, "") is { Length: > 0 } name
                ? TypeExtensions.GetType(name)
                : null;
        }

        public override string ToString() =>
            $"VGO Has{(Operator == LogicalOperators.IsNot ? " Not" : "")} [{VBehaviorType?.Name}]";
    }
}
