/*
 * Applies a state's tracks to the nodes as offsets from their resting poses. The constructor finds
 * the nodes and records their rest, so it must run after the graph's states have named their parts
 * and before anything is posed. Pose sums the tracks for each part, blends the sum with the pose
 * saved by BeginFade, and lets Part write the result.
 */
namespace Okaro.Engine;

/// <summary>The nodes that one animator moves, with their resting poses.</summary>
internal sealed class AnimatorRig(Node root, AnimatorGraph graph)
{
    private readonly Part[] parts =
    [
        .. graph.Parts.Select(name => new Part(name == "" ? root : FindBelow(root, name))),
    ];

    /// <summary>Remembers the present pose as the one to fade from.</summary>
    public void BeginFade()
    {
        // Takes what is shown, not what was wanted, so a fade that interrupts another starts
        // without a jump.
        foreach (var part in parts)
            part.FadingFrom = part.Shown;
    }

    public void Pose(AnimatorState state, float progress, float weight)
    {
        // Several tracks may move one part and are added up, so the last frame's sum must go
        // first.
        foreach (var part in parts)
            part.Wanted = default;
        foreach (var (part, at) in state.Tracks)
            parts[part].Wanted += at(progress);
        foreach (var part in parts)
            part.Show(weight >= 1f ? part.Wanted : Motion.Lerp(part.FadingFrom, part.Wanted, weight));
    }

    /// <summary>
    /// Tries the node's own Find, then the children's subtrees in order; null if the name is
    /// nowhere.
    /// </summary>
    private static Node? FindBelow(Node node, string name) =>
        node.Find(name)
        ?? node.Children.Select(child => FindBelow(child, name)).FirstOrDefault(found => found is not null);

    private sealed class Part(Node? node)
    {
        private readonly Vector3 position = node?.LocalPosition ?? default;
        private readonly Quaternion rotation = node?.LocalRotation ?? default;
        private readonly Vector3 scale = node?.LocalScale ?? default;

        public Motion Wanted { get; set; }
        public Motion FadingFrom { get; set; }
        public Motion Shown { get; private set; }

        // Only what changed is written, which leaves the rest of the pose to other code.
        public void Show(Motion motion)
        {
            if (node is null)
                return;
            // Compared with the last motion shown, not with the node, so a part held still is not
            // written again.
            if (!motion.Move.Equals(Shown.Move))
                node.LocalPosition = position + motion.Move;
            if (!motion.Turn.Equals(Shown.Turn))
                node.LocalRotation = rotation * Quaternion.Euler(motion.Turn);
            // Grow is the factor less one: 0 keeps the resting scale and 0.5 makes it 1.5 times as
            // large.
            if (!motion.Grow.Equals(Shown.Grow))
                node.LocalScale = scale * (Vector3.One + motion.Grow);
            Shown = motion;
        }
    }
}
