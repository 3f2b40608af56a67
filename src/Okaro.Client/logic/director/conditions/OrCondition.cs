/*
 * Computes IsDone afresh from the operands at each read. A missing operand counts as not holding,
 * so with both missing it does not hold.
 */
namespace Okaro.Logic.ConditionalSystem;

/// <summary>Holds when either operand does.</summary>
public sealed class OrCondition : OperatorBasedCondition
{
    public override bool IsDone
    {
        get => ConditionA?.IsDone == true || ConditionB?.IsDone == true;
        set { }
    }

    public override string ToString() => Describe("Or");
}
