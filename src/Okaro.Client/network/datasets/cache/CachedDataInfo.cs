namespace Okaro.Data.SubSystemManager;

/// <summary>The slot of a versioned data set.</summary>
public sealed class CachedDataInfo(string name) : CachedInfo(name)
{
    public int CachedIdentifier => SubSystemDataManager.GetIdentifier(Name);

    public void SetContent(int identifier, string content) =>
        SubSystemDataManager.SetContent(Name, identifier, content);
}
