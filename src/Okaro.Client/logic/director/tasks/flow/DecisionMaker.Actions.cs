/*
 * Defines what a passed statement can do and how that is saved. ControlStatement calls Do on its
 * actions in array order; the base does nothing, while GotoGroup moves the timeline that holds the
 * task's group.
 */
namespace Okaro.Logic.DirectorSystem;

public sealed partial class DecisionMaker
{
    /// <summary>What a statement does when it passes.</summary>
    public abstract class ActionBase(DecisionMaker target) : DefinitionPart
    {
        public const string KEY_TYPE = "T";

        public DecisionMaker Target { get; } = target;

        public virtual void Do() { }

        /// <summary>
        /// The full type name goes into the record, so renaming or moving an action class changes
        /// what is written.
        /// </summary>
        public override void Serialize(ISerializeObject data) => data.AddString(KEY_TYPE, GetType().FullName);
    }

    /// <summary>Jumps to the group of a name or, without one, of a number counted from 1.</summary>
    public sealed class GotoGroup(DecisionMaker target) : ActionBase(target)
    {
        public const string KEY_GROUP_NUMBER = "GN";
        public const string KEY_GROUP_NAME = "GNm";

        public uint GroupNumber { get; set; }
        public string GroupName { get; set; } = "";

        public override void Do()
        {
            // A name wins over a number. Number 3 goes on as 2; number 0 without a name jumps
            // nowhere, which also keeps the unsigned subtraction from wrapping round.
            var timeline = Target.Holder.Holder;
            if (GroupName.Length > 0)
                timeline.GotoGroup(GroupName);
            else if (GroupNumber > 0)
                timeline.GotoGroup(GroupNumber - 1);
        }

        public override void Serialize(ISerializeObject data)
        {
            base.Serialize(data);
            data.AddUInt32(KEY_GROUP_NUMBER, GroupNumber);
            data.AddString(KEY_GROUP_NAME, GroupName);
        }

        public override void Deserialize(ISerializeObject data)
        {
            GroupNumber = data.GetUInt32(KEY_GROUP_NUMBER);
            GroupName = data.GetString(KEY_GROUP_NAME, "");
        }
    }
}
