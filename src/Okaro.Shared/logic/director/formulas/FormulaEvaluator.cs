namespace Okaro.Logic.FormulaSystem;

/// <summary>Gives the value of a named formula for one player; 0 when it is unknown or fails.</summary>
public delegate double FormulaEvaluator(string formula, params double[] arguments);
