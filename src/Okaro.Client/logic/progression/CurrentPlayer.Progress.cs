namespace Okaro.Data;

// How far the logged-in player has come.
internal static partial class CurrentPlayer
{
    /// <summary>0 until the experience state has arrived.</summary>
    public static uint Level => XPManager.Instance.CurrentBundle?.Level.GetValue() ?? 0;

    public static uint XP => XPManager.Instance.CurrentBundle?.Value.GetValue() ?? 0;

    public static void AddXP(uint amount) => XPManager.Instance.CurrentBundle?.Add(amount);

    public static double Evaluate(string formula, params double[] arguments) =>
        FormulaManager.Instance.Evaluate(formula, arguments);
}
