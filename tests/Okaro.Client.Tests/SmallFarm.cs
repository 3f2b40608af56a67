/*
 * Merges the YAML files of two test folders in a temporary folder and loads them as one
 * GameContent, once, when the class is first used.
 */
using Okaro.Server.Content;

namespace Okaro.Client.Tests;

/// <summary>The server tests' small farm, with a few buildings and animals added.</summary>
internal static class SmallFarm
{
    public static GameContent Content { get; } = LoadContent();

    private static GameContent LoadContent()
    {
        var folder = Directory.CreateTempSubdirectory("meadowhold-farm");
        // The order matters: files are copied with overwrite, so one from Extra replaces a fixture
        // file of the same relative path.
        foreach (var part in new[] { "Okaro.Server.Tests/Fixture", "Okaro.Client.Tests/Extra" })
        {
            var source = ContentFolder.Of($"../tests/{part}");
            foreach (var file in Directory.GetFiles(source, "*.yaml", SearchOption.AllDirectories))
            {
                var copy = new FileInfo(Path.Combine(folder.FullName, Path.GetRelativePath(source, file)));
                copy.Directory!.Create();
                File.Copy(file, copy.FullName, overwrite: true);
            }
        }

        var content = GameContent.Load(folder.FullName);
        folder.Delete(recursive: true);
        return content;
    }
}
