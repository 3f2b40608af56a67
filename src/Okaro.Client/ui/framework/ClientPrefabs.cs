using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Okaro.UI;

/// <summary>Teaches the prefab loader the client's components, values and built-in resources.</summary>
public static class ClientPrefabs
{
    private static readonly RecipeSource BuiltIn = CreateBuiltIn();

    static ClientPrefabs() => ProcessState.OnReset(() => IsKnownText = null);

    /// <summary>When set, a prefab that names a text for whose id this is false has a fault.</summary>
    public static Predicate<int>? IsKnownText { get; set; }

    /// <summary>Runs by itself before any other code of the client. Calling it again does no harm.</summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Any part of the client may be the first to load a prefab.")]
    public static void Register()
    {
        ComponentTypes.AddAssembly(typeof(ClientPrefabs).Assembly);
        PrefabValues.AddReader(ReadText);
        Resources.AddSource(BuiltIn);
    }

    private static StringID ReadText(string key)
    {
        var id = int.TryParse(key, CultureInfo.InvariantCulture, out var number) ? number : TextKey.IdOf(key);
        return IsKnownText?.Invoke(id) == false
            ? throw new FormatException($"there is no text \"{key}\"")
            : new StringID(id, key);
    }

    private static RecipeSource CreateBuiltIn()
    {
        var source = new RecipeSource();
        source.Add(WindowBase.CHARACTER_MATERIAL_PATH, () => new Material(Shader.UICharacter));
        FontSetter.AddOutlineMaterials(source);
        return source;
    }
}
