namespace Okaro.Engine;

public sealed partial class Node
{
    /// <summary>A deep copy, with the public fields and properties of all its components.</summary>
    public Node Clone(Node? parent = null) => NodeCopier.Copy(this, parent);

    internal void CopyPoseFrom(Node other)
    {
        (offset, localRotation, localScale) = (other.offset, other.localRotation, other.localScale);
        (anchorMin, anchorMax, pivot, sizeDelta) = (other.anchorMin, other.anchorMax, other.pivot, other.sizeDelta);
        if (other.HasRect)
            EnsureRect();
        InvalidateWorld();
    }
}
