using System.Collections.Concurrent;
using System.Reflection;

namespace Okaro.Engine;

/// <summary>A public field or settable property: what a prefab can set and a copy takes along.</summary>
internal sealed record DataMember(Type Type, Func<object?, object?> Get, Action<object?, object?> Set)
{
    private const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;

    private static readonly ConcurrentDictionary<Type, Dictionary<string, DataMember>> ByType = [];

    /// <summary>Whether it holds nodes or components, which can only be found once the whole tree exists.</summary>
    public bool RefersToScene => IsSceneType(ItemTypeOf(Type) ?? Type);

    public static Dictionary<string, DataMember> Of(Type type) => ByType.GetOrAdd(type, Find);

    public static bool IsSceneType(Type type) => type == typeof(Node) || type.IsAssignableTo(typeof(Component));

    /// <summary>The item type of an array or a list; null for any other type.</summary>
    public static Type? ItemTypeOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : type is { IsGenericType: true, GenericTypeArguments: [var item] }
        && type.IsAssignableFrom(typeof(List<>).MakeGenericType(item))
            ? item
        : null;

    private static Dictionary<string, DataMember> Find(Type type)
    {
        var members = new Dictionary<string, DataMember>();
        foreach (var field in type.GetFields(PublicInstance).Where(field => !field.IsInitOnly))
            members.TryAdd(field.Name, new DataMember(field.FieldType, field.GetValue, field.SetValue));
        foreach (var property in type.GetProperties(PublicInstance).Where(IsReadWrite))
            members.TryAdd(property.Name, new DataMember(property.PropertyType, property.GetValue, property.SetValue));
        return members;
    }

    private static bool IsReadWrite(PropertyInfo property) =>
        property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true } && property.GetIndexParameters().Length == 0;
}
