/*
 * Turns prefab text into functions that make field values for a node, in two stages. CompileFields
 * matches names to the members of a type, and Compile picks a way to make each value, calling
 * itself for list items and, through CompileFields, for nested objects. Unknown names, bad
 * constants and missing resources throw in this first stage. The functions run later, once for
 * each node, and only then are links to other nodes searched for. A type's reader must be added
 * before a prefab that uses it is compiled.
 */
using System.Collections;
using System.Collections.Concurrent;

namespace Okaro.Engine;

/// <summary>Reads the values in a prefab as the types of the fields that they are for.</summary>
public static class PrefabValues
{
    /// <summary>
    /// Tried in this order. A folder counts only if its resource has the field's type, so a sprite
    /// and a sound may share a name.
    /// </summary>
    private static readonly string[] ResourceFolders =
    [
        "Prefabs/",
        "Sprites/",
        "Audios/",
        "Materials/",
        "Meshes/",
        "Textures/",
        "Fonts/",
        "",
    ];

    /// <summary>
    /// Looked up by exact type. For a Quaternion a single number is the angle along Vector3.Forward
    /// alone, whereas a Vector3 repeats it on all three axes.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Func<PrefabText, object>> Readers = new()
    {
        [typeof(string)] = text => text.Text,
        [typeof(float)] = text => text.Number,
        [typeof(Vector2)] = text => Numbers(text, 2) is var n ? new Vector2(n[0], n[1]) : default,
        [typeof(Vector3)] = text => ReadVector(text),
        [typeof(Quaternion)] = text =>
            Quaternion.Euler(text.IsScalar ? Vector3.Forward * text.Number : ReadVector(text)),
        [typeof(Rect)] = text => Numbers(text, 4) is var n ? new Rect(n[0], n[1], n[2], n[3]) : default,
        [typeof(Margins)] = text => Margins.From(text.Numbers),
        [typeof(Curve)] = text => Curve.Through(text.Numbers),
        [typeof(Color)] = text =>
            Color.TryParse(text.Text, out var color) ? color : throw text.Fault("a colour is RRGGBB or RRGGBBAA"),
    };

    /// <summary>Teaches prefabs to read a type from a single value. The reader throws a FormatException for a bad one.</summary>
    public static void AddReader<T>(Func<string, T> read)
        where T : notnull => Readers[typeof(T)] = text => read(text.Text);

    /// <summary>Teaches prefabs to read a type from one number or a list of numbers.</summary>
    public static void AddNumbersReader<T>(Func<float[], T> read)
        where T : notnull => Readers[typeof(T)] = text => read(text.Numbers);

    internal static T Read<T>(PrefabText text) => (T)ReadConstant(typeof(T), text);

    internal static FieldAssignment[] CompileFields(Type type, PrefabText fields)
    {
        var assignments = new List<FieldAssignment>();
        foreach (var (name, value) in fields.Entries)
        {
            var member =
                DataMember.Of(type).GetValueOrDefault(name.Text)
                ?? throw name.Fault($"{type.Name} has no field \"{name.Text}\"");
            // A name without a value is still checked above, but the member keeps what its
            // constructor gave it.
            if (!value.IsNothing)
                assignments.Add(new FieldAssignment(member, Compile(member.Type, value)));
        }
        return [.. assignments];
    }

    private static Func<Node, object?> Compile(Type type, PrefabText text)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        // Readers come first, so a type that has one is never taken for a link, list, resource or
        // object. The constant is read once, and the same object goes to each node.
        if (Readers.ContainsKey(type) || type.IsEnum || type.IsPrimitive)
        {
            object value = ReadConstant(type, text);
            return _ => value;
        }
        if (DataMember.IsSceneType(type))
            return CompileLink(type, text);
        if (DataMember.ItemTypeOf(type) is { } itemType)
            return CompileList(type, itemType, text);
        return text.IsScalar ? CompileResource(type, text) : CompileObject(type, text);
    }

    private static object ReadConstant(Type type, PrefabText text)
    {
        try
        {
            // A value such as "300" for a byte overflows here, and the catch turns that into a
            // fault that points at the text.
            return Readers.TryGetValue(type, out var read) ? read(text)
                : type.IsEnum ? Enum.Parse(type, text.Text)
                : Convert.ChangeType(text.Text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException or OverflowException)
        {
            throw text.Fault($"not a {type.Name}: {exception.Message}");
        }
    }

    private static Func<Node, object?> CompileList(Type type, Type itemType, PrefabText text)
    {
        var items = Array.ConvertAll(text.Items, item => Compile(itemType, item));
        return node =>
        {
            // Made anew on each call, so nodes do not share a list. As an IList it reaches
            // CreateInstance below as one constructor argument; an object[] would be spread out
            // into several.
            IList array = Array.CreateInstance(itemType, items.Length);
            for (int i = 0; i < items.Length; i++)
                array[i] = items[i](node);
            return type.IsArray ? array : Activator.CreateInstance(typeof(List<>).MakeGenericType(itemType), array);
        };
    }

    private static Func<Node, object?> CompileObject(Type type, PrefabText text)
    {
        var assignments = CompileFields(type, text);
        return node =>
        {
            object value = Activator.CreateInstance(type)!;
            foreach (var (member, make) in assignments)
                member.Set(value, make(node));
            return value;
        };
    }

    /// <summary>
    /// Loads candidates while compiling, to find the path and prove its type. The function keeps
    /// only the path and loads it again for each node.
    /// </summary>
    private static Func<Node, object?> CompileResource(Type type, PrefabText text)
    {
        string path =
            ResourceFolders
                .Select(folder => folder + text.Text)
                .FirstOrDefault(path => type.IsInstanceOfType(Resources.Load(path)))
            ?? throw text.Fault($"unknown {type.Name} \"{text.Text}\"");
        return _ => Resources.Load(path);
    }

    /// <summary>
    /// The target depends on the node being built, so a missing one can't be found while compiling:
    /// it is logged and the field gets null. The search stops at the first node with that path,
    /// even if it lacks the wanted component.
    /// </summary>
    private static Func<Node, object?> CompileLink(Type type, PrefabText text)
    {
        string name = text.Text;
        return node =>
        {
            var target = name == "." ? node : FindNearest(node, name);
            object? found = type == typeof(Node) ? target : target?.Get(type);
            if (found is null)
                Log.Error(text.Fault($"there is no {type.Name} \"{name}\"").Message);
            return found;
        };
    }

    /// <summary>
    /// Searches below the node, then below its parent, and so on up to the root, so a target in the
    /// same branch wins over one further away.
    /// </summary>
    private static Node? FindNearest(Node from, string path) =>
        FindBelow(from, path) ?? (from.Parent is { } parent ? FindNearest(parent, path) : null);

    private static Node? FindBelow(Node node, string path) =>
        node.Find(path)
        ?? node.Children.Select(child => FindBelow(child, path)).FirstOrDefault(found => found is not null);

    private static Vector3 ReadVector(PrefabText text) =>
        Numbers(text, 3) is var n ? new Vector3(n[0], n[1], n[2]) : default;

    /// <summary>
    /// One number fills all places: "2" for a Vector3 gives (2, 2, 2). Otherwise the count must
    /// match exactly.
    /// </summary>
    private static float[] Numbers(PrefabText text, int count) =>
        text.Numbers switch
        {
            [var all] => [.. Enumerable.Repeat(all, count)],
            var numbers when numbers.Length == count => numbers,
            _ => throw text.Fault($"{count} numbers are expected"),
        };
}
