namespace Okaro.Data.SubSystemManager;

/// <summary>A named slot of the data-set cache.</summary>
public abstract class CachedInfo(string name)
{
    public string Name { get; } = name;
    public virtual bool IsCachedVersionAvailabled => SubSystemDataManager.IsDataExists(Name);

    /// <summary>The copy's text, or "" when there is none.</summary>
    public virtual string CachedContent => SubSystemDataManager.GetContent(Name);
}
