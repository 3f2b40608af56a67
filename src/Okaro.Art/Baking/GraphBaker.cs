/*
 * Makes one animator state per act and gives it a track for each matching gesture of the model's
 * parts. Lasting acts are entered when Wanted names them, reactions when their trigger is
 * consumed. ModelBaker caches the graph per model, and the conditions keep reading the act list
 * afterwards.
 */
namespace Okaro.Art.Baking;

/// <summary>Turns a model's states and gestures into an animator's graph.</summary>
internal static class GraphBaker
{
    private const int ReactionLoops = 3;

    public static AnimatorGraph ToGraph(Model model)
    {
        var (graph, acts) = (new AnimatorGraph(), model.Acts);
        foreach (var act in acts)
        {
            AddTracks(graph.State(act.Name, (float)act.Seconds), model);
            if (!act.IsReaction)
                graph.When(animator => Wanted(acts, animator) == act.Name, act.Name);
            else if (act.Parameter is { } trigger)
                graph.When(animator => animator.Consume(trigger), act.Name);
        }
        return graph;
    }

    /// <summary>
    /// The first act is the default, and of several whose flags are set the last in the list wins:
    /// with Idle, Eat and Sleep, both flags set give Sleep. A running reaction outranks them until
    /// its progress reaches 3; naming it here keeps the lasting acts' conditions false.
    /// </summary>
    private static string Wanted(List<Act> acts, Animator animator)
    {
        var wanted = acts[0].Name;
        foreach (var act in acts)
        {
            if (act.IsReaction && animator.IsIn(act.Name) && animator.Progress < ReactionLoops)
                return act.Name;
            if (!act.IsReaction && act.Parameter is { } parameter && animator.GetBool(parameter))
                wanted = act.Name;
        }
        return wanted;
    }

    private static void AddTracks(AnimatorState state, Model owner)
    {
        // A part with states of its own has its own animator.
        foreach (var part in owner.Parts.Where(part => part.Acts.Count == 0))
        {
            // Recursion skips a part with acts entirely, so what lies beneath it is left out too.
            // Tracks are addressed by part name, not by path.
            foreach (var gesture in part.Gestures.Where(gesture => gesture.State == state.Name))
                state.Animate(
                    part.Name,
                    share =>
                        gesture.Kind switch
                        {
                            Gesture.Kinds.Move => new Motion(Move: gesture.At(share).Vector),
                            Gesture.Kinds.Grow => new Motion(Grow: gesture.At(share).Vector),
                            _ => new Motion(Turn: gesture.At(share).Vector),
                        }
                );
            AddTracks(state, part);
        }
    }
}
