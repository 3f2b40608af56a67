namespace Okaro.Server.Storage;

/// <summary>The records that the running piece of work has opened. Those that differ afterwards are written.</summary>
internal sealed class ChangeSet(Database database)
{
    private readonly HashSet<StoredRecord> opened = [];

    public Database Database => database;

    public void Add(StoredRecord record) => opened.Add(record);

    public void Save()
    {
        foreach (var record in opened)
            record.Save(database);
        opened.Clear();
    }

    public void Discard()
    {
        foreach (var record in opened)
            record.Revert();
        opened.Clear();
    }
}
