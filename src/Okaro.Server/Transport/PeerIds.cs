using System.Security.Cryptography;
using Okaro.QuorinClient;

namespace Okaro.Server.Transport;

/// <summary>The random ids with which one server hands a client to the next. Each is good once.</summary>
internal sealed class PeerIds
{
    private const int Length = 32;

    // Ids that nobody comes for are forgotten, oldest first.
    private const int MaxOutstanding = 4096;

    private readonly OrderedDictionary<string, bool> outstanding = [];

    public string Issue()
    {
        string id = RandomNumberGenerator.GetHexString(Length, lowercase: true);
        lock (outstanding)
        {
            if (outstanding.Count == MaxOutstanding)
                outstanding.RemoveAt(0);
            outstanding.Add(id, true);
        }
        return id;
    }

    /// <exception cref="InvalidDataException">The introduction shows no id that is still good.</exception>
    public void Redeem(Message introduction)
    {
        lock (outstanding)
        {
            if (!outstanding.Remove(introduction.ParametersMap?.Find(DataParameters.PeerID) ?? ""))
                throw new InvalidDataException("unknown peer id");
        }
    }
}
