namespace Okaro.Engine;

/// <summary>Resources that code makes when they are first asked for.</summary>
public sealed class RecipeSource : IResourceSource
{
    private readonly Dictionary<string, Func<object>> recipes = [];

    public IEnumerable<string> Paths => recipes.Keys;

    public void Add(string path, Func<object> make) => recipes.Add(path, make);

    public object? Load(string path) => recipes.TryGetValue(path, out var make) ? make() : null;
}
