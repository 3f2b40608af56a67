using System.Text.RegularExpressions;

namespace MeadowHold.Benchmarks;

/// <summary>Stands in for the grid's prefab with one of more cells, until it is disposed of.</summary>
internal sealed class LargeGrid : IDisposable
{
    private const string FileName = "Grid.yaml";

    private readonly ScratchFolder folder = new();
    private readonly IResourceSource source;

    public LargeGrid(int side)
    {
        string prefab = File.ReadAllText(Path.Combine(ContentFolder.Of("prefabs"), FileName));
        File.WriteAllText(folder.Of(FileName), Regex.Replace(prefab, @"([XY]Size): \d+", $"$1: {side}"));
        Resources.AddSource(source = YamlPrefab.SourceFor(folder.Root));
    }

    public void Dispose()
    {
        Resources.RemoveSource(source);
        folder.Dispose();
    }
}
