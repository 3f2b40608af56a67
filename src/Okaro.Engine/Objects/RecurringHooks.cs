using System.Reflection;
using System.Runtime.CompilerServices;

namespace Okaro.Engine;

/// <summary>Knows which recurring hooks a component type overrides, so that the others cost nothing in a frame.</summary>
internal static class RecurringHooks
{
    public const int Count = (int)Hook.ImmediateGui + 1;

    private static readonly Dictionary<Type, Hook[]> ByType = [];

    public static Hook[] Of(Type type)
    {
        if (!ByType.TryGetValue(type, out var hooks))
            ByType[type] = hooks = Find(type);
        return hooks;
    }

    private static Hook[] Find(Type type) =>
        [.. Enum.GetValues<Hook>().Take(Count).Where(hook => Overrides(type, hook))];

    private static bool Overrides(Type type, Hook hook) =>
        type.GetMethod(
            $"On{hook}",
            BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
            Type.EmptyTypes
        )!.DeclaringType != typeof(Component);

    /// <summary>A component's place in each of the scene's hook lists.</summary>
    [InlineArray(Count)]
    public struct Slots
    {
        private int first;
    }
}
