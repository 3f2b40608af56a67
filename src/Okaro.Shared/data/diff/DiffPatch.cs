/*
 * Walks a master and a target tree side by side and reports each difference to a policy, which
 * fills one result list. Members or elements on both sides go through Compare, which picks the
 * policy method by kind; the policy may call Diff again to go deeper. Paths are built upwards from
 * the Parent and Name of the nodes, so these must match the place of each node in its tree.
 */
namespace Okaro.Utilities.Serializer;

/// <summary>Compares two trees into a list of changes, and applies such lists: how definitions change with levels.</summary>
public static partial class DiffPatch
{
    /// <summary>The changes that turn <paramref name="target"/> into <paramref name="master"/>.</summary>
    public static DiffInfo Diff(ISerializeObject master, ISerializeObject target) =>
        Diff<DefaultDiffPolicy>(master, target);

    public static DiffInfo Diff<T>(ISerializeObject master, ISerializeObject target)
        where T : IDiffPolicy, new()
    {
        List<DiffInfo.Diff> result = [];
        Diff(new T(), result, master, target);
        return new DiffInfo { Diffs = [.. result] };
    }

    private static void Diff(
        IDiffPolicy policy,
        List<DiffInfo.Diff> result,
        ISerializeObject master,
        ISerializeObject? target
    )
    {
        foreach (var (key, value) in Members(master))
        {
            string path = GetFullPath(master, key, value);
            // Presence decides, not the value: a key that holds null in the target is compared,
            // while a missing one is added.
            if (target is not null && target.Contains(key))
                Compare(policy, result, path, value, target.GetObject<object?>(key));
            else if (value is ISerializeObject addedObject)
                policy.ObjectAdded(result, path, addedObject);
            else if (value is ISerializeArray addedArray)
                policy.ArrayAdded(result, path, addedArray);
            else
                policy.AddedToObject(result, path, value);
        }

        // The target is null only while a policy lists the contents of something new, where
        // nothing can be removed.
        if (target is null)
            return;
        foreach (var (key, value) in Members(target).Where(member => !master.Contains(member.Key)))
            policy.RemovedFromObject(result, GetFullPath(target, key, value), value);
    }

    private static void Diff(
        IDiffPolicy policy,
        List<DiffInfo.Diff> result,
        ISerializeArray master,
        ISerializeArray? target
    )
    {
        for (int i = 0; i < master.Count; i++)
        {
            object? value = master[i];
            string path = GetFullPath(master, TreeValues.PositionName(i), value);
            // With a null target the comparison is false, so each element counts as added.
            if (i < target?.Count)
                Compare(policy, result, path, value, target[i]);
            else if (value is ISerializeObject addedObject)
                policy.Equal(result, path, addedObject, null);
            else if (value is ISerializeArray addedArray)
                policy.Equal(result, path, addedArray, null);
            else
                policy.AddedToArray(result, path, i, value);
        }

        // Lists positions as they are before any removal, in rising order. With five elements in
        // the target and three in the master it lists 3 and 4, and Patch corrects for the shift.
        for (int i = master.Count; i < target?.Count; i++)
            policy.RemovedFromArray(result, GetFullPath(target, TreeValues.PositionName(i), target[i]), i, target[i]);
    }

    private static void Compare(
        IDiffPolicy policy,
        List<DiffInfo.Diff> result,
        string path,
        object? master,
        object? target
    )
    {
        if (master is ISerializeObject masterObject && target is ISerializeObject targetObject)
            policy.Equal(result, path, masterObject, targetObject);
        else if (master is ISerializeArray masterArray && target is ISerializeArray targetArray)
            policy.Equal(result, path, masterArray, targetArray);
        else
            policy.Equal(result, path, master, target);
    }

    private static string GetFullPath(ISerializeData holder, string key, object? value)
    {
        string path = Sign(value) + key;
        for (var node = holder; node is not null; node = node.Parent)
            path = Sign(node) + node.Name + (node.Parent is null ? "" : ".") + path;
        return path;
    }

    private static string Sign(object? value) => value is ISerializeArray ? DiffInfo.INDEX_SIGN : "";

    private static IEnumerable<(string Key, object? Value)> Members(ISerializeObject node)
    {
        // Runs lazily and reads Count at each step, so the node must not gain or lose members
        // during the loop.
        for (int i = 0; i < node.Count; i++)
            yield return (node[i], node.GetObject<object?>(node[i]));
    }
}
