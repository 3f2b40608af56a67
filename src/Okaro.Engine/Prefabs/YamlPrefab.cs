namespace Okaro.Engine;

/// <summary>A prefab read from a file. It is checked and compiled once, when it is first needed.</summary>
public sealed class YamlPrefab : Prefab
{
    public const string Folder = "Prefabs";

    private PrefabFile? parsed;
    private NodeStep? steps;

    private YamlPrefab(string path, string file)
        : base(path[(path.LastIndexOf('/') + 1)..]) => FilePath = file;

    public string FilePath { get; }

    internal PrefabFile Parsed => parsed ??= PrefabFile.Read(FilePath);

    /// <summary>The prefab files below a folder, as resources under "Prefabs/".</summary>
    public static IResourceSource SourceFor(string folder) =>
        new FolderSource(Folder, folder, ".yaml", (path, file) => new YamlPrefab(path, file));

    /// <exception cref="PrefabException">The file, or one that it uses, has a fault.</exception>
    public override void Prepare() => steps ??= new PrefabCompiler().Compile(this);

    internal override void Apply(Node node, PrefabBuild build)
    {
        Prepare();
        steps!(node, build);
    }
}
