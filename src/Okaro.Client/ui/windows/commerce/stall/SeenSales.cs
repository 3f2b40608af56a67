using Slot = Okaro.Logic.VGOSystem.VBehavior.VBehaviorStore.Slot;

namespace Okaro.UI.Windows;

/// <summary>
/// The sales that the own stall has shown its player. The stall's mark stands for a sale until the stall has been
/// opened on it once; this is kept with the profile, so that neither a visit home, which reads the stall again, nor a
/// restart brings the mark back for coins that the player has already seen waiting.
/// </summary>
internal static class SeenSales
{
    private const string FILE = "StallSeen";

    // Far more than a stall has places: an offer's id is never used again, so the oldest are long claimed.
    private const int KEPT = 200;

    private static Dictionary<string, List<string>>? seen;

    static SeenSales() => ProcessState.OnReset(() => seen = null);

    private static Dictionary<string, List<string>> Seen => seen ??= Load();

    private static List<string> OfPlayer
    {
        get
        {
            if (!Seen.TryGetValue(CurrentPlayer.UUID.Value, out var ids))
                Seen[CurrentPlayer.UUID.Value] = ids = [];
            return ids;
        }
    }

    /// <summary>A sold offer of these that the stall has not yet shown.</summary>
    public static bool AnyUnseen(IEnumerable<Slot?> slots) =>
        slots.Any(slot => slot is { Sold: true } && !OfPlayer.Contains(slot.ID.Value));

    /// <summary>The stall has shown these offers; those that are sold are seen.</summary>
    public static void Shown(IEnumerable<Slot?> slots)
    {
        var sold = slots.Where(slot => slot is { Sold: true }).Select(slot => slot!.ID.Value);
        var kept = OfPlayer;
        var news = sold.Where(id => !kept.Contains(id)).ToList();
        if (news.Count == 0)
            return;
        kept.AddRange(news);
        kept.RemoveRange(0, Math.Max(0, kept.Count - KEPT));
        Save();
    }

    private static Dictionary<string, List<string>> Load()
    {
        Dictionary<string, List<string>> read = [];
        if (FileSystem.ReadObject(FILE) is not { } stored)
            return read;
        for (var i = 0; i < stored.Count; i++)
            read[stored[i]] = [.. stored.GetArray(stored[i]).GetRange<string>()];
        return read;
    }

    private static void Save()
    {
        var data = Serialization.CreateSerializer();
        foreach (var (player, ids) in Seen)
            data.AddArray(player).AddRange(ids);
        FileSystem.Write(FILE, data.Content);
    }
}
