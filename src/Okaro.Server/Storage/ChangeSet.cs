namespace Okaro.Server.Storage;

/// <summary>The records that the running piece of work has opened. Those that differ afterwards are written.</summary>
internal sealed class ChangeSet(Database database)
{
    private readonly HashSet<StoredRecord> opened = [];

    public Database Database => database;

    /// <summary>Changes each time the opened records are saved or undone, and so must be opened again to count.</summary>
    public int Round { get; private set; }

    public void Add(StoredRecord record) => opened.Add(record);

    public void Save()
    {
        foreach (var record in opened)
            record.Save(database);
        opened.Clear();
        Round++;
    }

    public void Discard()
    {
        foreach (var record in opened)
            record.Revert();
        opened.Clear();
        Round++;
    }
}
