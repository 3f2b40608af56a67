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
            members.TryAdd(property.Name, OfProperty(property));
        return members;
    }

    // Reflection compiles a stub for each accessor that it calls twice, on the thread that calls it: that would be a
    // window's first showing. Delegates are made here instead, where prefabs are compiled, on the warm-up's threads.
    private static DataMember OfProperty(PropertyInfo property) =>
        property.DeclaringType is { IsValueType: false, ContainsGenericParameters: false } owner
            ? typeof(DataMember)
                .GetMethod(nameof(Accessors), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(owner, property.PropertyType)
                .CreateDelegate<Func<PropertyInfo, DataMember>>()(property)
            : new DataMember(property.PropertyType, property.GetValue, property.SetValue);

    private static DataMember Accessors<TOwner, TValue>(PropertyInfo property)
    {
        var get = property.GetMethod!.CreateDelegate<Func<TOwner, TValue>>();
        var set = property.SetMethod!.CreateDelegate<Action<TOwner, TValue>>();
        return new DataMember(
            typeof(TValue),
            owner => get((TOwner)owner!),
            (owner, value) => set((TOwner)owner!, value is null ? default! : (TValue)value)
        );
    }

    private static bool IsReadWrite(PropertyInfo property) =>
        property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true } && property.GetIndexParameters().Length == 0;
}
