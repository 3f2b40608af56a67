/*
 * Answers the load, show and verify calls of ITaplighLibrary through the listener given to
 * Initialize, which must come first. LoadAd issues a token and resets the watched flag, the
 * closing player sets that flag, and VerifyToken judges the token by both. Only one token is held,
 * so a second LoadAd makes the earlier one unknown.
 */
namespace Okaro.Utilities.AdSystem;

using static ITaplighLibrary;

/// <summary>Stands in for the Tapligh client with the game's own advert. A token is good once, after a full view.</summary>
internal sealed class LocalTaplighLibrary : ITaplighLibrary
{
    private IListener listener = null!;
    private string? issuedToken;
    private bool watched;

    public bool IsInitialized { get; private set; }

    public void Initialize(string appToken, IListener listener) => (this.listener, IsInitialized) = (listener, true);

    public void LoadAd(string unit)
    {
        var token = Guid.NewGuid().ToString();
        (issuedToken, watched) = (token, false);
        JobManager.Instance.AddOnce(() => listener.OnLoadReady(unit, token));
    }

    public void ShowAd(string unit)
    {
        if (!LocalAdvertPlayer.Show(OnClosed))
            listener.OnAdResult(AdResult.NoAdReady);
    }

    public void VerifyToken(string rewardToken)
    {
        // The token is cleared whatever the outcome, so a second check of the same token gives
        // TokenNotFound.
        var known = rewardToken == issuedToken;
        issuedToken = null;
        listener.OnTokenVerified(
            !known ? Verification.TokenNotFound
            : watched ? Verification.Success
            : Verification.NotUsed
        );
    }

    private void OnClosed(bool watchedToEnd)
    {
        // Set before the listener is told, because OnRewardReady can call straight back into
        // VerifyToken, which reads it.
        watched = watchedToEnd;
        listener.OnAdResult(watched ? AdResult.ViewedCompletely : AdResult.ClosedDuringView);
        if (watched)
            listener.OnRewardReady();
    }
}
