/*
 * Loads the whole file into a dictionary at first use and answers from memory afterwards. Set and
 * a successful Forget rewrite the whole file, so two instances on one path would not see each
 * other's changes.
 */
using Okaro.Data.FileLayer;

namespace Okaro.Utilities;

/// <summary>Whole numbers by name, in one file of the profile, each change on the disk before it returns.</summary>
internal sealed class KeptNumbers(string path)
{
    private Dictionary<string, long>? numbers;

    private Dictionary<string, long> Numbers => numbers ??= Load();

    /// <summary>
    /// An unknown name gives 0, the same as a stored 0.
    /// </summary>
    public long Of(string name) => Numbers.GetValueOrDefault(name);

    public void Set(string name, long number)
    {
        Numbers[name] = number;
        Save();
    }

    public void Forget(string name)
    {
        if (Numbers.Remove(name))
            Save();
    }

    private Dictionary<string, long> Load()
    {
        Dictionary<string, long> read = [];
        // With nothing to read, the numbers start out empty.
        if (FileSystem.ReadObject(path) is not { } stored)
            return read;
        // The indexer gives the name at a position, which then fetches its number.
        for (var i = 0; i < stored.Count; i++)
            read[stored[i]] = stored.GetInt64(stored[i]);
        return read;
    }

    private void Save()
    {
        var data = Serialization.CreateSerializer();
        foreach (var (name, number) in Numbers)
            data.AddInt64(name, number);
        FileSystem.Write(path, data.Content);
    }
}
