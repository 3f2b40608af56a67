namespace Okaro.Engine;

/// <summary>A point of a curve with its slopes. An infinite slope makes a step.</summary>
public record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
