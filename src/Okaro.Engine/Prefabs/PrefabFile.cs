/*
 * Reads a YAML file and accepts it only if it holds a single document whose root is a mapping,
 * turning parser errors into PrefabException with the file and a line.
 */
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Okaro.Engine;

/// <summary>A parsed prefab file.</summary>
internal sealed record PrefabFile(string Path, YamlMappingNode Root)
{
    public static PrefabFile Read(string path)
    {
        var stream = new YamlStream();
        try
        {
            using var reader = File.OpenText(path);
            stream.Load(reader);
        }
        catch (YamlException exception)
        {
            throw new PrefabException(path, exception.Start.Line, exception.Message);
        }
        catch (InvalidOperationException)
        {
            throw new PrefabException(path, 1, "a bracket or brace is not closed");
        }

        // An empty file has no document, so it ends in this fault, as do a list and a second
        // document.
        return stream.Documents is [{ RootNode: YamlMappingNode root }]
            ? new PrefabFile(path, root)
            : throw new PrefabException(path, 1, "a prefab is one mapping");
    }
}
