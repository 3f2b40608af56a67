using System.Reflection;

namespace Okaro.Engine;

/// <summary>Finds component classes by the names that prefabs and game data use.</summary>
public static class ComponentTypes
{
    private static readonly HashSet<Assembly> Known = [];
    private static readonly Dictionary<string, Type> ByName = [];

    static ComponentTypes() => AddAssembly(typeof(Component).Assembly);

    /// <summary>Makes an assembly's components known by their short and their full names.</summary>
    public static void AddAssembly(Assembly assembly)
    {
        if (!Known.Add(assembly))
            return;
        foreach (var type in assembly.GetTypes().Where(IsConcreteComponent))
        {
            ByName.TryAdd(type.Name, type);
            ByName[type.FullName!] = type;
        }
    }

    public static Type? Find(string name) => ByName.GetValueOrDefault(name);

    private static bool IsConcreteComponent(Type type) =>
        type is { IsAbstract: false, IsGenericTypeDefinition: false } && type.IsSubclassOf(typeof(Component));
}
