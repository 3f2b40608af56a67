namespace Okaro.Logic.ConditionalSystem;

/// <summary>Holds when both operands do. A missing one counts as holding.</summary>
public sealed class AndCondition : OperatorBasedCondition
{
    public override bool IsDone
    {
        get => ConditionA?.IsDone != false && ConditionB?.IsDone != false;
        set { }
    }

    public override string ToString() => Describe("And");
}
