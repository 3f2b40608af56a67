namespace Okaro.Utilities;

/// <summary>The area in which editing tools show a curve.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CurveRangeAttribute(float minX, float minY, float maxX, float maxY) : Attribute
{
    public Rect Rect { get; } = new(minX, minY, minX + maxX, minY + maxY);
}
