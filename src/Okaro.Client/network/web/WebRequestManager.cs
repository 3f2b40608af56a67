namespace Okaro.Data;

/// <summary>Downloads one address at a time, retries failures, and reports on the main thread.</summary>
public sealed class WebRequestManager : WorldMonoBehaviorSingleton<WebRequestManager>
{
    public const int MAX_CLIENT = 1;

    // Despite the name, these wait to start: downloading ones are in inProgressRequests.
    private readonly Queue<RequestState> inProgressStates = new();
    private readonly List<(RequestState Request, Task<byte[]> Download)> inProgressRequests = [];
    private HttpClient? client;

    public void DownloadData(string url, Action<byte[]> onComplete, Action<Exception>? onFailed, int retryCount) =>
        inProgressStates.Enqueue(new RequestState(url, onComplete, onFailed, retryCount));

    protected override void OnFrame()
    {
        base.OnFrame();
        for (var i = inProgressRequests.Count - 1; i >= 0; i--)
        {
            var (request, download) = inProgressRequests[i];
            if (!download.IsCompleted)
                continue;

            // Removed first, so that a callback that throws is not called again.
            inProgressRequests.RemoveAt(i);
            DownloadDataCompleted(request, download);
        }

        if (inProgressRequests.Count < MAX_CLIENT && inProgressStates.TryDequeue(out var next))
            inProgressRequests.Add((next, Download(next.URL)));
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        client?.Dispose();
    }

    private HttpClient GetWebClient() => client ??= new HttpClient();

    // Being async, this turns a malformed address into a failed download.
    private async Task<byte[]> Download(string url) =>
        await GetWebClient().GetByteArrayAsync(new Uri(url, UriKind.Absolute)).ConfigureAwait(false);

    private void DownloadDataCompleted(RequestState request, Task<byte[]> download)
    {
        if (download.IsCompletedSuccessfully)
        {
            request.Result = download.Result;
        }
        else if (request.RetryCount > 0)
        {
            request.RetryCount--;
            inProgressStates.Enqueue(request);
            return;
        }
        else
        {
            request.Error = download.Exception?.InnerException ?? new TaskCanceledException(download);
        }

        request.HandleCallbacs();
    }

    /// <summary>One download, from the call that asked for it to its callback.</summary>
    public sealed class RequestState(string url, Action<byte[]> onComplete, Action<Exception>? onFailed, int retryCount)
    {
        public string URL { get; } = url;
        public Action<byte[]> OnComplete { get; } = onComplete;
        public Action<Exception>? OnFailed { get; } = onFailed;
        public int RetryCount { get; set; } = retryCount;
        public byte[]? Result { get; set; }
        public Exception? Error { get; set; }

        public void HandleCallbacs()
        {
            if (Error is null)
                OnComplete(Result ?? []);
            else
                OnFailed?.Invoke(Error);
        }
    }
}
