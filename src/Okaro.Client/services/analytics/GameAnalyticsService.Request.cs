/*
 * Sends one JSON body to the collector and hands the outcome to a callback. Constructing a Request
 * starts Post, whose continuations may run on pool threads, while the callback runs inside Update
 * on the thread that polls. Post turns each failure into an error text, so the task does not fault
 * and an empty error means success.
 */
using System.Security.Cryptography;
using System.Text;

namespace Okaro.Utilities.Analytics;

public sealed partial class GameAnalyticsService
{
    /// <summary>A signed POST that starts at once and is polled for its answer.</summary>
    private sealed class Request(string address, string json, Action<Request, string, string> onFinished)
    {
        private static readonly Lazy<HttpClient> Http = new();

        private readonly Task<(string Response, string Error)> wwwRequest = Post(address, Encoding.UTF8.GetBytes(json));

        public bool Finished { get; private set; }

        public void Update()
        {
            // Once the task is complete, reading Result cannot block. Finished is set before the
            // callback, which therefore runs only once.
            if (Finished || !wwwRequest.IsCompleted)
                return;
            Finished = true;
            onFinished(this, wwwRequest.Result.Response, wwwRequest.Result.Error);
        }

        /// <summary>
        /// Signs the very bytes that are sent; serialising the body a second time could give a
        /// different signature.
        /// </summary>
        private static string GenerateHMAC(byte[] body) =>
            Convert.ToBase64String(HMACSHA256.HashData(Encoding.UTF8.GetBytes(SECRET_KEY ?? ""), body));

        private static async Task<(string, string)> Post(string address, byte[] body)
        {
            try
            {
                using var message = new HttpRequestMessage(HttpMethod.Post, address);
                message.Content = new ByteArrayContent(body) { Headers = { ContentType = new("application/json") } };
                message.Headers.TryAddWithoutValidation("Authorization", GenerateHMAC(body));
                using var answer = await Http.Value.SendAsync(message).ConfigureAwait(false);
                // The status code leads the error text, as in "404 Not Found", because HandleError
                // parses its first three characters.
                return answer.IsSuccessStatusCode
                    ? (await answer.Content.ReadAsStringAsync().ConfigureAwait(false), "")
                    : ("", $"{(int)answer.StatusCode} {answer.ReasonPhrase}");
            }
            catch (Exception failure)
            {
                // Not its message, which may quote the address and with it the game's key.
                return ("", failure.GetType().Name);
            }
        }
    }
}
