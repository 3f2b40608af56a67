/*
 * Holds formulas by name and evaluates them with a caller's arguments and game values. LoadData
 * stores each formula's text and name lists without parsing the text. Evaluate looks the formula
 * up, binds its names to numbers and has the expression calculate the result, which parses the
 * text on first use. An unknown name, a wrong argument count or an ExpressionException ends in
 * Fail, which asserts and returns 0.
 */
using Okaro.Framework.MathParser;

namespace Okaro.Logic.FormulaSystem;

/// <summary>The "Formulas" data set. A failure is an assertion and the value 0, never an exception.</summary>
public sealed class FormulaSet
{
    public const string KEY_PARAMETERS = "P";
    public const string KEY_VALUES = "V";
    public const string KEY_EXPRESSION = "E";
    public const string PLAYER_LEVEL = "PlayerLevel";

    private readonly Dictionary<string, Formula> formulas = [];

    public bool Contains(string name) => formulas.ContainsKey(name);

    /// <summary>Replaces the formulas that the data names, and keeps the others.</summary>
    public void LoadData(ISerializeObject data)
    {
        for (var i = 0; i < data.Count; i++)
        {
            var record = data.GetObject(data[i]);
            var hasExpression = record.Contains(KEY_EXPRESSION);
            Development.Assert(hasExpression, $"Formula [{data[i]}] doesn't have any expression");
            // A record without an expression is still stored, so Contains is true for it.
            var text = hasExpression ? record.GetString(KEY_EXPRESSION) : "";
            formulas[data[i]] = new Formula(text, Names(record, KEY_PARAMETERS), Names(record, KEY_VALUES));
        }
    }

    /// <param name="resolveValue">Gives a game value that the formula lists, such as "PlayerLevel".</param>
    public double Evaluate(string name, double[]? arguments, Func<string, double> resolveValue)
    {
        if (!formulas.TryGetValue(name, out var formula))
            return Fail($"Formula [{name}] doesn't exists");
        arguments ??= [];
        // Zip below stops at the shorter list, so a wrong count has to be caught here.
        if (arguments.Length != formula.Parameters.Length)
            return Fail(
                $"In expression [{formula.Text}] Arguments count is [{arguments.Length}], but must be [{formula.Parameters.Length}]"
            );

        // Arguments pair with parameters by position, while listed game values are resolved anew
        // on each call. Values come last, so one that shares a parameter's name replaces it in the
        // expression's map.
        Argument[] bound =
        [
            .. formula.Parameters.Zip(arguments, (parameter, value) => new Argument(parameter, value)),
            .. formula.Values.Select(value => new Argument(value, resolveValue(value))),
        ];
        try
        {
            return formula.Expression.Value.Calculate(bound);
        }
        catch (ExpressionException failure)
        {
            return Fail(failure.ToString());
        }
    }

    private static string[] Names(ISerializeObject record, string key) =>
        record.Contains(key) ? record.GetArray(key).GetRange<string>() : [];

    private static double Fail(string message)
    {
        Development.Assert(false, message);
        return 0;
    }

    /// <summary>One formula, parsed when it is first used.</summary>
    private sealed record Formula(string Text, string[] Parameters, string[] Values)
    {
        /// <summary>
        /// Lazy keeps an exception thrown by the parse, so a malformed text fails again at each use
        /// without being parsed anew, until LoadData replaces the formula.
        /// </summary>
        public Lazy<Expression> Expression { get; } = new(() => new Expression(Text));
    }
}
