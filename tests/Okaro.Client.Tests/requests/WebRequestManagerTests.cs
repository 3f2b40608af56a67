/*
 * Checks the order in which WebRequestManager finishes downloads when some fail and are tried
 * again. A small loopback listener on its own task gives one prepared status per connection and
 * sends the connection's position as the body, so each outcome tells which attempt succeeded.
 */
using System.Net;
using System.Net.Sockets;

namespace Okaro.Client.Tests.Requests;

public class WebRequestManagerTests : ClientTest
{
    [Fact]
    public void AFailedDownloadIsRetriedBehindTheOthersAndABadAddressLosesNoClient()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var address = $"http://{listener.LocalEndpoint}/";
        var outcomes = new List<string>();
        void Download(string name, string url, int retries) =>
            WebRequestManager.Instance.DownloadData(
                url,
                bytes => outcomes.Add($"{name} {(char)bytes[0]}"),
                _ => outcomes.Add($"{name} failed"),
                retries
            );
        // The bad address opens no connection. Position 0 fails flaky, 1 serves fine, 2 fails
        // broken, 3 serves flaky's retry and 4 fails broken's, which has no retry left.
        _ = Task.Run(() => Answer(listener, 500, 200, 500, 200, 500));

        Download("bad", "no address", 0);
        Download("flaky", address, 1);
        Download("fine", address, 0);
        Download("broken", address, 1);
        StepUntil(() => outcomes.Count == 4);

        Assert.Equal(["bad failed", "fine 1", "flaky 3", "broken failed"], outcomes);
    }

    /// <summary>Answers one connection with each status; the body is the connection's position.</summary>
    private static void Answer(TcpListener listener, params int[] statuses)
    {
        for (var i = 0; i < statuses.Length; i++)
        {
            using var connection = listener.AcceptTcpClient();
            var reader = new StreamReader(connection.GetStream());
            // Reads up to the blank line that ends the request headers, or to the end of the
            // stream.
            while (!string.IsNullOrEmpty(reader.ReadLine())) { }
            using var writer = new StreamWriter(connection.GetStream());
            writer.Write($"HTTP/1.1 {statuses[i]} X\r\nConnection: close\r\nContent-Length: 1\r\n\r\n{i}");
        }
    }
}
