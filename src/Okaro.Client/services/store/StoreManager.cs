namespace Okaro.Utilities.StoreSystem;

/// <summary>Holds the store that this build sells through.</summary>
public sealed class StoreManager : Singleton<StoreManager>
{
    private StoreManager() { }

    public IStoreService Service { get; } = new FreeStoreService();
}
