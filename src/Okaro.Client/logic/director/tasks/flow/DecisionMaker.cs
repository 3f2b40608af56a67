/*
 * Runs its statements as one task of a group. Activate arms the task and the statements, Update
 * polls them in array order, and Deactivate disarms them. The order is the priority: when the
 * second and third conditions both hold, the second runs and the third is not evaluated in that
 * pass. Once finished, Update does nothing until Reset.
 */
namespace Okaro.Logic.DirectorSystem;

/// <summary>Branches: finishes with the first of its statements whose condition holds, after running that one's actions.</summary>
public sealed partial class DecisionMaker(TasksGroup holder) : TaskBase(holder)
{
    public const string KEY_STATEMENTS = "S";

    private bool activated;

    public ControlStatement[] Statements { get; set; } = [];

    public override void Update()
    {
        // Without this gate, conditions would be polled before they are activated, and a finished
        // task could run a second branch.
        if (!activated || IsFinished)
            return;
        foreach (var statement in Statements)
        {
            statement.Update();
            // Read after the actions have run: a jump back may have reset the statement, and then
            // the task is not marked finished here.
            if (!statement.Passed)
                continue;
            IsFinished = true;
            return;
        }
    }

    public override void Reset()
    {
        IsFinished = activated = false;
        Array.ForEach(Statements, static statement => statement.Reset());
    }

    public override void Activate()
    {
        activated = true;
        Array.ForEach(Statements, static statement => statement.Activate());
    }

    public override void Deactivate()
    {
        activated = false;
        Array.ForEach(Statements, static statement => statement.Deactivate());
    }

    public override void Freeze() => Array.ForEach(Statements, static statement => statement.Freeze());

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddRecords(KEY_STATEMENTS, Statements);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        // The statements get this task as holder, through which their actions reach the timeline.
        Statements = data.GetRecords(KEY_STATEMENTS, () => new ControlStatement(this)) ?? [];
    }

    public override void SerializeInstance(ISerializeObject data)
    {
        base.SerializeInstance(data);
        if (Statements.Length > 0)
            data.AddStates(KEY_STATEMENTS, Statements);
    }

    public override void DeserializeInstance(ISerializeObject data)
    {
        base.DeserializeInstance(data);
        data.ReadStatesInOrder(KEY_STATEMENTS, Statements);
    }
}
