/*
 * Replays a list of changes on a tree. For each change, Patch has GetDataByPath walk to the
 * container of the last path segment, creating missing nodes on the way, and then hands over to
 * PatchObject, PatchArray or FillAddedObject. Some steps depend on neighbouring changes: the path
 * before tells whether a new array element is being continued, earlier removals shift positions,
 * and later additions limit what is copied. The list therefore has to be applied whole and in
 * order.
 */
using System.Globalization;
using Actions = Okaro.Utilities.Serializer.DiffPatch.DiffInfo.Diff.Actions;

namespace Okaro.Utilities.Serializer;

public static partial class DiffPatch
{
    /// <summary>Applies the changes in order, in place. Those before a failing one stay applied.</summary>
    public static void Patch(ISerializeObject target, DiffInfo infos)
    {
        DiffInfo.Diff[] diffs = infos.Diffs ?? [];
        for (int i = 0; i < diffs.Length; i++)
        {
            var diff = diffs[i];
            // An action with an undefined number is passed over without an error, though its path
            // still counts as the previous one for the next change.
            if (!Enum.IsDefined(diff.Action))
                continue;

            var container = GetDataByPath(i == 0 ? "" : diffs[i - 1].Path, target, diff.Path, out string key);
            if (diff.Action == Actions.ObjectAdded)
                FillAddedObject(
                    container is ISerializeArray list ? list.AddObject() : ((ISerializeObject)container).AddObject(key),
                    diff,
                    diffs[(i + 1)..]
                );
            else if (container is ISerializeArray array)
                PatchArray(array, key, diff, diffs.AsSpan(0, i));
            else
                PatchObject((ISerializeObject)container, key, diff);
        }
    }

    private static void PatchObject(ISerializeObject container, string key, DiffInfo.Diff diff)
    {
        // Modified and Added both end in SetObject, so either one sets the key whether or not it
        // exists. ArrayAdded only puts an empty array there, which the following changes fill.
        if (diff.Action == Actions.Removed)
            container.RemoveKey(key);
        else if (diff.Action == Actions.ArrayAdded)
            container.AddArray(key);
        else
            container.SetObject(key, diff.Value);
    }

    private static void PatchArray(
        ISerializeArray container,
        string key,
        DiffInfo.Diff diff,
        ReadOnlySpan<DiffInfo.Diff> earlier
    )
    {
        switch (diff.Action)
        {
            case Actions.Modified:
                container[Position(key)] = diff.Value;
                break;
            case Actions.Added:
                // Additions go to the end; the position in the path is not used.
                container.Add(diff.Value);
                break;
            case Actions.ArrayAdded:
                container.AddArray();
                break;
            case Actions.Removed:
                // With five elements and removals listed at 3 and 4, the first removes at 3. The
                // second finds one earlier removal below it and removes at 4 - 1 = 3, where the
                // old element 4 now stands.
                int position = Position(key) - CountRemovedBelow(diff.Path, earlier);
                if (position < container.Count)
                    container.RemoveAt(position);
                break;
        }
    }

    /// <summary>A run of removals names the positions as they were before the first of them.</summary>
    private static int CountRemovedBelow(string path, ReadOnlySpan<DiffInfo.Diff> earlier)
    {
        var (array, key) = SplitLast(path);
        int count = 0;
        // Walks back only through the unbroken run of removals in the same array; anything else
        // ends the run, because positions after it are counted afresh.
        for (int i = earlier.Length - 1; i >= 0 && earlier[i].Action == Actions.Removed; i--)
        {
            var (otherArray, otherKey) = SplitLast(earlier[i].Path);
            if (otherArray != array)
                break;
            if (Position(otherKey) < Position(key))
                count++;
        }
        return count;
    }

    /// <summary>Copies the added object's members, except those that later diffs add themselves.</summary>
    private static void FillAddedObject(ISerializeObject node, DiffInfo.Diff diff, DiffInfo.Diff[] later)
    {
        if (diff.Value is not ISerializeObject source)
            return;

        // The closing dot keeps a.bc from passing as a member of a.b.
        string prefix = diff.Path + ".";
        var listed = later
            .Where(other => other.Action is not (Actions.Modified or Actions.Removed))
            .Where(other => other.Path.StartsWith(prefix, StringComparison.Ordinal))
            .Select(other => WithoutSign(other.Path[prefix.Length..].Split('.')[0]))
            .ToHashSet();

        // A deep copy, because later patches change the target and must leave this list as it is.
        var copy = Serialization.DeserializeData(source.Content)!;
        foreach (var (key, value) in Members(copy).Where(member => !listed.Contains(member.Key)))
            node.AddObject(key, value);
    }

    private static ISerializeData GetDataByPath(string prevPath, ISerializeObject root, string path, out string key)
    {
        string[] segments = path.Split('.');
        string[] previous = prevPath.Split('.');
        // The last segment is not followed but returned without its sign, as the key inside the
        // container.
        key = WithoutSign(segments[^1]);

        ISerializeData node = root;
        bool sharesPrefix = true;
        for (int i = 0; i < segments.Length - 1; i++)
        {
            // Stays true only while each segment so far equals the one in the previous path, the
            // current segment included.
            sharesPrefix &= segments[i] == (i < previous.Length ? previous[i] : "");
            var next = node is ISerializeArray array
                ? StepIntoArray(array, segments[i], sharesPrefix)
                : StepIntoObject((ISerializeObject)node, segments[i]);
            node = next ?? throw new InvalidCastException($"The path {path} leads through a null.");
        }
        return node;
    }

    private static ISerializeData? StepIntoObject(ISerializeObject node, string segment)
    {
        string key = WithoutSign(segment);
        if (HasSign(segment))
            return node.Contains(key) ? node.GetArray(key) : node.AddArray(key);
        return node.Contains(key) ? node.GetData(key) : node.AddObject(key);
    }

    /// <summary>
    /// Enters the element at the segment's position. Past the end, the element that the diff before made is
    /// continued, or else a new one is appended for the members that the diffs add to it.
    /// </summary>
    private static ISerializeData? StepIntoArray(ISerializeArray node, string segment, bool sharesPrefix)
    {
        int position = Position(WithoutSign(segment));
        if (position < node.Count)
            return (ISerializeData?)node[position];
        if (sharesPrefix && node.Count > 0)
            return (ISerializeData?)node[node.Count - 1];
        return HasSign(segment) ? node.AddArray() : node.AddObject();
    }

    private static (string Container, string Key) SplitLast(string path)
    {
        // Without a dot, LastIndexOf gives -1 and start becomes 0: the container is empty and the
        // whole path is the key.
        int start = path.LastIndexOf('.') + 1;
        return (path[..start], WithoutSign(path[start..]));
    }

    private static bool HasSign(string segment) => segment.StartsWith(DiffInfo.INDEX_SIGN, StringComparison.Ordinal);

    private static string WithoutSign(string segment) => HasSign(segment) ? segment[1..] : segment;

    private static int Position(string key) => int.Parse(key, CultureInfo.InvariantCulture);
}
