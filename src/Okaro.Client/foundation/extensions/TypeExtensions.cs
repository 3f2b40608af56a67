using System.Collections.Concurrent;
using System.Reflection;

namespace Okaro.Utilities.Extensions;

/// <summary>Finds the client's own types where data names them, and reads the markers on their members.</summary>
public static class TypeExtensions
{
    public const string PROJECT_ASSEMBLY_NAME = "Okaro.Client";
    public const string PROJECT_ASSEMBLY_NAME_POSTFIX = ", " + PROJECT_ASSEMBLY_NAME;
    public const string HFSM_NAMESPACE_PREFIX = "Okaro.Common.HFSM.HFSMs.";
    public const string VBEHAVIOR_NAMESPACE_PREFIX = "Okaro.Logic.VGOSystem.VBehavior.";

    private const string EVENTS_CLASS_NAME = "Events";

    private static readonly ConcurrentDictionary<string, Type?> vbehaviorsType = [];

    public static Assembly ProjectAssembly => typeof(TypeExtensions).Assembly;

    public static Type? GetType(string fullName) => ProjectAssembly.GetType(fullName);

    public static Type? GetHFSM(string name) => GetType(HFSM_NAMESPACE_PREFIX + name);

    public static Type? GetVBehavior(string name) =>
        vbehaviorsType.GetOrAdd(name, static name => GetType(VBEHAVIOR_NAMESPACE_PREFIX + name));

    /// <summary>The constants that declare event codes, in the given namespaces or in all.</summary>
    public static List<FieldInfo> GetEvents(params string[]? namespaces) => GetEvents(out _, out _, namespaces);

    public static List<FieldInfo> GetEvents(out List<string> values, params string[]? namespaces) =>
        GetEvents(out values, out _, namespaces);

    /// <summary>The constants that declare event codes, with their codes and titles in step. Query codes are left out.</summary>
    public static List<FieldInfo> GetEvents(
        out List<string> values,
        out List<string> titles,
        params string[]? namespaces
    )
    {
        var events = GetDeclaredCodes(namespaces)
            .FindAll(field => field.GetAttribute<EventAttribute>() is not (null or SyncRequestAttribute));
        values = events.ConvertAll(field => (string)field.GetValue(null)!);
        titles = events.ConvertAll(TitleOf);
        return events;
    }

    /// <summary>Every constant of the <c>Events</c> classes, query codes and unmarked ones included.</summary>
    public static List<FieldInfo> GetDeclaredCodes(params string[]? namespaces) =>
        [
            .. ProjectAssembly
                .GetTypes()
                .Where(type =>
                    type.Name == EVENTS_CLASS_NAME && (namespaces is null or [] || namespaces.Contains(type.Namespace))
                )
                .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static)),
        ];

    public static Type[] GetLoadedTypes<T>(bool excludeAbstracts, Assembly? assembly = null) =>
        KindsOf<T>((assembly ?? ProjectAssembly).GetTypes(), excludeAbstracts);

    public static Type[] GetNestedTypesOf<T>(this Type outer, bool includeNonPublic, bool excludeAbstracts) =>
        KindsOf<T>(
            outer.GetNestedTypes(BindingFlags.Public | (includeNonPublic ? BindingFlags.NonPublic : 0)),
            excludeAbstracts
        );

    /// <summary>The first marker of a kind on the member itself; those of base declarations do not count.</summary>
    public static T? GetAttribute<T>(this MemberInfo member)
        where T : Attribute => member.GetCustomAttributes(inherit: false).GetAttribute<T>();

    public static T? GetAttribute<T>(this object?[]? attributes)
        where T : Attribute => attributes?.OfType<T>().FirstOrDefault();

    public static T[]? GetAttributes<T>(this object?[]? attributes)
        where T : Attribute => attributes?.OfType<T>().ToArray();

    public static string ToPrettyString(this MethodBase method) => $"{method.DeclaringType?.FullName}::{method.Name}";

    private static Type[] KindsOf<T>(Type[] types, bool excludeAbstracts) =>
        Array.FindAll(types, type => type.IsAssignableTo(typeof(T)) && !(excludeAbstracts && type.IsAbstract));

    private static string TitleOf(FieldInfo field)
    {
        var title = field.GetAttribute<EventAttribute>()!.Title;
        return $"{field.DeclaringType!.Namespace}/{(string.IsNullOrEmpty(title) ? field.Name : title)}";
    }
}
