using System.Globalization;

namespace Okaro.Logic.VGOSystem;

/// <summary>Follows a path of public fields, public properties and behaviour names from a game object.</summary>
internal static class PropertyPath
{
    /// <summary>The value at the end of the path as text; null when the path leads nowhere.</summary>
    public static string? TextAt(VGO start, string[] path) =>
        path.Aggregate<string, object?>(start, Step) is { } value
            ? Convert.ToString(value, CultureInfo.InvariantCulture)
            : null;

    private static object? Step(object? value, string name)
    {
        if (value?.GetType().GetField(name) is { } field)
            return field.GetValue(value);
        if (value?.GetType().GetProperty(name) is { } property && property.GetIndexParameters() is [])
            return property.GetValue(value);
        return (value as VGO)?.GetVBehavior(name);
    }
}
