using System.Globalization;
using Okaro.Engine.UI;

namespace Okaro.Data.AssetsManagement;

/// <summary>Loads the built-in assets, each kind from its own folder, and counts their users. A missing one is null.</summary>
public sealed class AssetsManager : WorldMonoBehaviorSingleton<AssetsManager>
{
    private const string PREFABS = "Prefabs/";
    private const string AUDIOS = "Audios/";
    private const string SPRITES = "Sprites/";
    private const string TEXTURES = "Textures/";
    private const string FONTS = "Fonts/";
    private const string MATERIALS = "Materials/";
    private const string TEXTS = "Texts/";
    private const string IMAGE_EXTENSION = ".tex";

    private readonly Dictionary<string, LoadedObject> loaded = [];

    static AssetsManager() => Resources.AddSource(GameResources.CreateFontSource(FONTS));

    /// <summary>Every asset is built in, so nothing is ever left to download.</summary>
    public float RecivedPercent => 1f;

    public static string GetPathName(string path) =>
        HashUtitlites.GetStringHash(path.Replace('\\', '/')).ToString(CultureInfo.InvariantCulture);

    public static string GetPathWithStandardExtension(string filePath)
    {
        var dot = filePath.LastIndexOf('.');
        return filePath[dot..] is ".png" or ".jpg" ? filePath[..dot] + IMAGE_EXTENSION : filePath;
    }

    public static string GetServerSideFileName(string fileName, uint version, TargetMachines platform) =>
        $"{fileName}.{(int)platform}.{version}.data";

    public static string GetExtensionByType<T>()
    {
        if (typeof(T) == typeof(Prefab))
            return ".prefab";
        if (typeof(T) == typeof(Sprite) || typeof(T) == typeof(Texture))
            return IMAGE_EXTENSION;
        if (typeof(T) == typeof(Font))
            return ".ttf";
        Development.Assert(false, $"Extension for type [{typeof(T).FullName}] doesn't specified");
        return ".Unsupported";
    }

    public Prefab? LoadPrefab(string path) => GetFromCache<Prefab>(PREFABS + path);

    public Prefab? LoadPrefab(string path, PrefabType type) => LoadPrefab($"{type}/{path}");

    public AudioClip? LoadAudio(string path) => GetFromCache<AudioClip>(AUDIOS + path);

    public Texture? LoadTexture(string path) => GetFromCache<Texture>(TEXTURES + path);

    public Sprite? LoadSprite(string path) => GetFromCache<Sprite>(SPRITES + path);

    public Font? LoadFont(string path) => GetFromCache<Font>(FONTS + path);

    /// <summary>Every font is drawn from a distance field, so this is the same kind as any other.</summary>
    public Font? LoadSdfFont(string path) => LoadFont(path);

    public Material? LoadMaterial(string path) => GetFromCache<Material>(MATERIALS + path);

    public Material? LoadFontMaterial(string path) => GetFromCache<Material>(FONTS + path);

    public string LoadText(string path) => GetFromCache<string>(TEXTS + path) ?? "";

    public bool ContainsPrefab(string path) => Contains<object>(PREFABS + path);

    public bool ContainsSprite(string path) => Contains<object>(SPRITES + path);

    public bool ContainsTexture(string path) => Contains<object>(TEXTURES + path);

    public bool ContainsFont(string path) => Contains<object>(FONTS + path);

    /// <summary>A copy of a prefab at the scene's root, named after the last segment of its path.</summary>
    public Node? CreateFromPrefab(string path, bool inApplicationLifetime = false)
    {
        if (LoadPrefab(path)?.Instantiate() is not { } copy)
            return null;
        if (inApplicationLifetime)
            PermanentObjects.MarkAsPermanent(copy);
        copy.Name = path[(path.LastIndexOf('/') + 1)..];
        return copy;
    }

    public T? CreateFromPrefab<T>(string path, bool inApplicationLifetime = false)
        where T : class => CreateFromPrefab(path, inApplicationLifetime)?.Get<T>();

    /// <summary>Gives back one load of an asset.</summary>
    public void UnloadAsset(object? asset)
    {
        if (asset is not null && loaded.Values.FirstOrDefault(entry => entry.Object == asset) is { } holder)
            holder.ReferencedCount--;
    }

    /// <summary>Loads by full resource path, and counts one more user.</summary>
    public T? GetFromCache<T>(string path)
        where T : class
    {
        if (!loaded.TryGetValue(path, out var entry))
            loaded[path] = entry = new LoadedObject();
        entry.Object ??= Resources.Load<T>(path);
        if (entry.Object is null)
            return null;
        entry.ReferencedCount++;
        return (T)entry.Object;
    }

    /// <summary>Tests by full resource path. What it finds is kept apart from the counted loads.</summary>
    public bool Contains<T>(string path)
        where T : class
    {
        var key = GetPathName(path);
        if (loaded.ContainsKey(key))
            return true;
        if (Resources.Load<T>(path) is not { } asset)
            return false;
        loaded[key] = new LoadedObject { Object = asset };
        return true;
    }
}
