using Okaro.Utilities.AdSystem;

namespace Okaro.UI.Windows;

// The rewarded video, as every window that offers one plays it.
public sealed partial class TapSellLoadingWindow
{
    /// <summary>Shows the spinner until a video has been watched or has failed, and tells the player of a failure.</summary>
    public void PlayVideo(ZoneKeys zone, Action onReward, Action? onFailure = null)
    {
        if (!AdManager.Instance.IsServiceInitialized)
        {
            Warn(ConnectionError);
            return;
        }

        var service = AdManager.Instance.Service;
        Show();
        service.AddErrorHandler(OnError);
        service.RequestAndShowAd(
            zone,
            result => Finish(result == FinishedResult.Completed ? null : WatchVideoNotComplete)
        );

        void OnError(RequestResults result)
        {
            if (NoticeFor(result) is { } notice)
                Finish(notice);
        }

        void Finish(StringID? notice)
        {
            service.RemoveErrorHandler(OnError);
            Close();
            if (notice is null)
            {
                onReward();
                return;
            }
            Warn(notice.Value);
            onFailure?.Invoke();
        }
    }

    /// <summary>Null for a result that is no failure.</summary>
    public StringID? NoticeFor(RequestResults result) =>
        result switch
        {
            RequestResults.Ad_Expired => AdExpired,
            RequestResults.No_Network => ConnectionError,
            RequestResults.No_Ad_Available => NoAdAvalaible,
            RequestResults.Error => AdServiceConnectionError,
            _ => null,
        };

    private static void Warn(StringID notice) => UINotifications.Instance.AddTextNotification(notice.Text, Color.Red);
}
