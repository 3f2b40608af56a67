using System.Net;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using Okaro.QuorinClient;

namespace Okaro.Server.Transport;

/// <summary>The random ids with which one server hands a client to the next. Each is good once, and for a while.</summary>
/// <remarks>
/// A connection holds one hand-over at a time, and an address (an IPv6 /64 counted as one) no more than a few, so that
/// nobody who floods the table can push out the id of a client that takes its time between the two steps. An id keeps
/// nothing of the connection that asked for it, which is let go as soon as it ends: a crowd that renews its
/// introductions leaves behind only its addresses' few ids.
/// </remarks>
internal sealed class PeerIds(TimeProvider clock, int perAddress)
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(2);

    private const int Length = 32;

    private readonly OrderedDictionary<string, Handover> outstanding = [];
    private readonly Dictionary<AddressGroup, List<string>> byAddress = [];
    private readonly ConditionalWeakTable<object, string> byIssuer = [];

    /// <param name="issuer">The connection that asks; a second id replaces its first.</param>
    public string Issue(object issuer, IPAddress address)
    {
        string id = RandomNumberGenerator.GetHexString(Length, lowercase: true);
        var group = AddressGroup.Of(address);
        lock (outstanding)
        {
            ForgetExpired();
            if (byIssuer.TryGetValue(issuer, out var earlier))
                Forget(earlier);
            while (byAddress.GetValueOrDefault(group) is { } ofAddress && ofAddress.Count >= perAddress)
                Forget(ofAddress[0]);

            outstanding.Add(id, new Handover(group, clock.GetTimestamp()));
            byIssuer.AddOrUpdate(issuer, id);
            (byAddress.TryGetValue(group, out var ids) ? ids : byAddress[group] = []).Add(id);
        }
        return id;
    }

    /// <exception cref="InvalidDataException">The introduction shows no id that is still good.</exception>
    public void Redeem(Message introduction)
    {
        lock (outstanding)
        {
            ForgetExpired();
            var id = introduction.ParametersMap?.Find(DataParameters.PeerID) ?? "";
            if (!outstanding.ContainsKey(id))
                throw new InvalidDataException("unknown peer id");
            Forget(id);
        }
    }

    public int Count
    {
        get
        {
            lock (outstanding)
                return outstanding.Count;
        }
    }

    private void ForgetExpired()
    {
        while (outstanding.Count > 0 && clock.GetElapsedTime(outstanding.GetAt(0).Value.At) > Lifetime)
            Forget(outstanding.GetAt(0).Key);
    }

    private void Forget(string id)
    {
        // The issuer's note of an id that is gone names nothing, and goes with the issuer.
        if (!outstanding.Remove(id, out var handover))
            return;

        var ofAddress = byAddress[handover.Group];
        ofAddress.Remove(id);
        if (ofAddress.Count == 0)
            byAddress.Remove(handover.Group);
    }

    private readonly record struct Handover(AddressGroup Group, long At);
}
