/*
 * Copies a subtree in two passes, since a field may refer to a node or component that the walk
 * creates later. CopyTree builds the tree and maps each original to its copy; CopyFields and
 * CopyValue then read that map. The copied root stays inactive until the end, so hooks do not meet
 * half-filled components.
 */
using System.Collections;

namespace Okaro.Engine;

/// <summary>Deep copies of a subtree. References inside the subtree point into the copy afterwards.</summary>
internal sealed class NodeCopier
{
    private readonly Dictionary<object, object> copies = [];

    public static Node Copy(Node original, Node? parent)
    {
        var copier = new NodeCopier();
        var copy = copier.CopyTree(original, null, active: false);
        foreach (var (from, to) in copier.copies)
        {
            if (from is Component)
                copier.CopyFields(from, to);
        }
        // Moved before it is activated, so that hooks find the copy under its final parent.
        copy.SetParent(parent, keepWorld: false);
        copy.SetActive(original.ActiveSelf);
        return copy;
    }

    private Node CopyTree(Node original, Node? parent, bool active)
    {
        var copy = new Node(original.Name, parent, active) { Layer = original.Layer };
        copy.CopyPoseFrom(original);
        copies[original] = copy;
        foreach (var component in original.Components)
            copies[component] = copy.Add(component.GetType());
        foreach (var child in original.Children)
            CopyTree(child, copy, child.ActiveSelf);
        return copy;
    }

    private void CopyFields(object from, object to)
    {
        foreach (var (name, member) in DataMember.Of(from.GetType()))
        {
            if (from is not Renderer || name != nameof(Renderer.Material))
                member.Set(to, CopyValue(member.Get(from)));
        }
        // Skipped in the loop above, because an owned material must be duplicated and not shared.
        if (from is Renderer { OwnsMaterial: true } renderer)
            ((Renderer)to).Material = new Material(renderer.Material);
    }

    private object? CopyValue(object? value)
    {
        if (value is not IList list || DataMember.ItemTypeOf(value.GetType()) is null)
            return value is null ? null : copies.GetValueOrDefault(value, value);

        // The duplicate has its full length already, so items are replaced by index: [child,
        // outsider] becomes [copy of child, outsider], as a value missing from the map is kept.
        var copy = (IList)(value is Array array ? array.Clone() : Activator.CreateInstance(value.GetType(), value)!);
        for (int i = 0; i < list.Count; i++)
            copy[i] = CopyValue(list[i]);
        return copy;
    }
}
