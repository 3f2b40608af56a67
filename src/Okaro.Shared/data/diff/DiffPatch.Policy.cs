/*
 * Separates the walk over two trees from the choice of what to record. DiffPatch.Diff calls the
 * policy for each member or element it meets, and the policy appends to the shared result list.
 * For nested nodes the default policy calls back into Diff, so the recursion runs through the
 * policy, and one that does not call back leaves that subtree out. Patch replays the list in
 * order, so entries must be appended in the order they are to be applied.
 */
using Actions = Okaro.Utilities.Serializer.DiffPatch.DiffInfo.Diff.Actions;

namespace Okaro.Utilities.Serializer;

public static partial class DiffPatch
{
    /// <summary>Decides what counts as a change, and how it is listed.</summary>
    public interface IDiffPolicy
    {
        /// <summary>
        /// Called when both sides have a value but they are not two objects or two arrays. The
        /// value may still be a node if the kinds differ.
        /// </summary>
        void Equal(List<DiffInfo.Diff> result, string fullPath, object? masterValue, object? targetValue);
        /// <summary>
        /// The target is null when the object is a new array element past the target's end.
        /// </summary>
        void Equal(List<DiffInfo.Diff> result, string fullPath, ISerializeObject master, ISerializeObject? target);
        void Equal(List<DiffInfo.Diff> result, string fullPath, ISerializeArray master, ISerializeArray? target);
        void ObjectAdded(List<DiffInfo.Diff> result, string fullPath, ISerializeObject masterValue);
        void ArrayAdded(List<DiffInfo.Diff> result, string fullPath, ISerializeArray masterValue);
        void AddedToObject(List<DiffInfo.Diff> result, string fullPath, object? addedValue);
        void RemovedFromObject(List<DiffInfo.Diff> result, string fullPath, object? removedValue);
        void AddedToArray(List<DiffInfo.Diff> result, string fullPath, int index, object? addedValue);
        void RemovedFromArray(List<DiffInfo.Diff> result, string fullPath, int index, object? removedValue);
    }

    /// <summary>Lists every difference, except between values that print the same.</summary>
    public class DefaultDiffPolicy : IDiffPolicy
    {
        public void Equal(List<DiffInfo.Diff> result, string fullPath, object? masterValue, object? targetValue)
        {
            if (!PrintTheSame(masterValue, targetValue))
                result.Add(new(Actions.Modified, fullPath, masterValue));
        }

        /// <summary>
        /// The path is not passed on, because Diff rebuilds paths from the parents of the nodes.
        /// </summary>
        public void Equal(
            List<DiffInfo.Diff> result,
            string fullPath,
            ISerializeObject master,
            ISerializeObject? target
        ) => Diff(this, result, master, target);

        public void Equal(
            List<DiffInfo.Diff> result,
            string fullPath,
            ISerializeArray master,
            ISerializeArray? target
        ) => Diff(this, result, master, target);

        /// <summary>
        /// Records the whole object as one change; its members are not listed singly.
        /// </summary>
        public void ObjectAdded(List<DiffInfo.Diff> result, string fullPath, ISerializeObject masterValue) =>
            result.Add(new(Actions.ObjectAdded, fullPath, masterValue));

        public void ArrayAdded(List<DiffInfo.Diff> result, string fullPath, ISerializeArray masterValue)
        {
            // Must come before the elements: Patch first makes the empty array, then appends each
            // one listed after it.
            result.Add(new(Actions.ArrayAdded, fullPath));
            Diff(this, result, masterValue, null);
        }

        public void AddedToObject(List<DiffInfo.Diff> result, string fullPath, object? addedValue) =>
            result.Add(new(Actions.Added, fullPath, addedValue));

        public void RemovedFromObject(List<DiffInfo.Diff> result, string fullPath, object? removedValue) =>
            result.Add(new(Actions.Removed, fullPath));

        public void AddedToArray(List<DiffInfo.Diff> result, string fullPath, int index, object? addedValue) =>
            result.Add(new(Actions.Added, fullPath, index, addedValue));

        /// <summary>
        /// The index is the position in the target before any removal.
        /// </summary>
        public void RemovedFromArray(List<DiffInfo.Diff> result, string fullPath, int index, object? removedValue) =>
            result.Add(new(Actions.Removed, fullPath, index));

        private static bool PrintTheSame(object? left, object? right) =>
            (left, right) switch
            {
                (null, null) => true,
                (null or ISerializeData, _) or (_, null or ISerializeData) => false,
                _ => TreeValues.ToText(left) == TreeValues.ToText(right),
            };
    }
}
