namespace Okaro.Utilities.AdSystem;

/// <summary>Gives the windows the two advert networks. On the desktop the game's own player stands behind both.</summary>
public sealed class AdManager : WorldMonoBehaviorSingleton<AdManager>
{
    public IAdService Service { get; } = new TapsellAdService(new LocalTapsellLibrary());
    public ITaplighService TaplighService { get; } = new TaplighAdService(new LocalTaplighLibrary());

    /// <summary>Both networks were asked to start; neither is waited for.</summary>
    public bool IsServiceInitialized { get; private set; }

    private static string appKey => LocalSettings.Get("TAPSELL_APP_KEY") ?? "";
    private static string TAPLIGH_APP_KEY => LocalSettings.Get(nameof(TAPLIGH_APP_KEY)) ?? "";

    protected override void OnCreate()
    {
        base.OnCreate();
        Service.Initialize(appKey);
        TaplighService.Initilize(TAPLIGH_APP_KEY);
        IsServiceInitialized = true;
    }
}
