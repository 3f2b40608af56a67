/*
 * Keeps members in a list of slots and maps each key to its slot, so lookup is by hash while
 * enumeration follows slot order. Remove blanks a slot and remembers it, and the setter reuses it
 * through TakePlace. A null key marks a blank slot.
 */
namespace Okaro.Utilities.Serializer;

/// <summary>The members of an object node in key order: a new key takes the place freed last, or else the end.</summary>
public sealed class ValuesMap
{
    private readonly Dictionary<string, int> places = new(StringComparer.Ordinal);
    private readonly List<(string? Key, object? Value)> members = [];
    private Stack<int>? freedPlaces;

    public int Count => places.Count;

    public object? this[string key]
    {
        get => members[places[key]].Value;
        set
        {
            if (!places.TryGetValue(key, out int place))
                places[key] = place = TakePlace();
            members[place] = (key, value);
        }
    }

    public bool Contains(string key) => places.ContainsKey(key);

    /// <summary>
    /// Without blanks, position and slot agree; otherwise they are counted past. After removing b
    /// from a, b, c, position 1 gives c.
    /// </summary>
    public string KeyAt(int index) => members.Count == Count ? members[index].Key! : Members().ElementAt(index).Key;

    /// <summary>
    /// Runs lazily over the live list: setting or removing a member during enumeration makes the
    /// next step throw.
    /// </summary>
    public IEnumerable<(string Key, object? Value)> Members()
    {
        foreach (var (key, value) in members)
        {
            if (key is not null)
                yield return (key, value);
        }
    }

    public void Remove(string key)
    {
        if (!places.Remove(key, out int place))
            return;
        // The slot is blanked, not cut out, because shifting the list would invalidate the slots
        // stored for later keys.
        members[place] = default;
        (freedPlaces ??= new()).Push(place);
    }

    public void Clear()
    {
        places.Clear();
        members.Clear();
        // A freed slot kept here would point past the end of the emptied list.
        freedPlaces = null;
    }

    private int TakePlace()
    {
        if (freedPlaces is { Count: > 0 })
            return freedPlaces.Pop();
        members.Add(default);
        return members.Count - 1;
    }
}
