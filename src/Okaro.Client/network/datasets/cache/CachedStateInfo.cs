namespace Okaro.Data.SubSystemManager;

/// <summary>The slot of a player's state. States are asked for afresh at every start, so it keeps nothing.</summary>
public sealed class CachedStateInfo(string name) : CachedInfo(name)
{
    public override bool IsCachedVersionAvailabled => false;
    public long CachedVersion => unchecked((uint)SubSystemDataManager.GetIdentifier(Name));

    public void SetContent(long version, string content) { }
}
