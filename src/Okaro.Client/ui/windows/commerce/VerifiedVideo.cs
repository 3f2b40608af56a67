namespace Okaro.UI.Windows;

/// <summary>Plays a rewarded video of the verifying advert service, behind the busy spinner.</summary>
internal static class VerifiedVideo
{
    private static TapSellLoadingWindow Spinner => TapSellLoadingWindow.Instance;

    /// <summary>False, after telling the player, while the advert services are not up.</summary>
    public static bool CheckReady()
    {
        if (!AdManager.Instance.IsServiceInitialized)
            Warn(Spinner.ConnectionError);
        return AdManager.Instance.IsServiceInitialized;
    }

    /// <summary>Errors that a player can understand are shown before <paramref name="onError"/> hears of them.</summary>
    public static void Play(ZoneKeys zone, Action<FinishedResult> onResult, Action<TaplighRequestResult> onError)
    {
        var service = AdManager.Instance.TaplighService;
        Spinner.Show();
        service.AddErrorHandler(OnError);
        service.RequestAndShowAd(zone, OnResult);

        void OnResult(FinishedResult result)
        {
            onResult(result);
            Finish();
        }

        void OnError(TaplighRequestResult result)
        {
            if (NoticeFor(result) is { } notice)
                Warn(notice);
            onError(result);
            Finish();
        }

        void Finish()
        {
            Spinner.Close();
            service.RemoveErrorHandler(OnError);
        }
    }

    public static void Warn(StringID notice) => UINotifications.Instance.AddTextNotification(notice.Text, Color.Red);

    private static StringID? NoticeFor(TaplighRequestResult result) =>
        result switch
        {
            TaplighRequestResult.NO_INTERNET_ACSSES => Spinner.ConnectionError,
            TaplighRequestResult.INTERNAL_ERROR => Spinner.AdServiceConnectionError,
            TaplighRequestResult.NO_AD_READY => Spinner.NoAdAvalaible,
            _ => null,
        };
}
