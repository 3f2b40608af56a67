/*
 * Runs a state machine whose current state poses the nodes through an AnimatorRig. Each OnAnimate
 * first follows at most one transition, then advances the progress and the fade, and last poses
 * the rig. CrossFade is the one way into a state, also for Play and for transitions, and it
 * announces the state to the event and the listeners. Conditions read the parameters, which other
 * code sets between frames.
 */
namespace Okaro.Engine;

/// <summary>Plays an <see cref="AnimatorGraph"/> on the nodes below it, steered by named parameters.</summary>
public sealed class Animator : Component
{
    /// <summary>
    /// Bools and ints are kept as floats too, so a name that was not set reads as 0 or false.
    /// </summary>
    private readonly Dictionary<string, float> parameters = [];
    private AnimatorRig? rig;
    private float fadeSeconds;
    private float fadeLeft;

    public event Action<string>? StateEntered;

    public AnimatorGraph? Graph
    {
        get;
        // A rig's parts are numbered by its graph, so the rig goes with the old graph. The next
        // OnAnimate builds another and enters the first state.
        set => (field, rig, State) = (value, null, null);
    }

    public float Speed { get; set; } = 1f;
    public AnimatorState? State { get; private set; }

    /// <summary>How many times the state has played through, with the fraction.</summary>
    public float Progress { get; set; }

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public int GetInt(string name) => (int)GetFloat(name);

    public bool GetBool(string name) => GetFloat(name) != 0f;

    public void SetFloat(string name, float value) => parameters[name] = value;

    public void SetInt(string name, int value) => parameters[name] = value;

    public void SetBool(string name, bool value) => parameters[name] = value ? 1f : 0f;

    /// <summary>For a transition's condition: reads a bool and clears it, so that it fires once.</summary>
    public bool Consume(string name) => parameters.Remove(name, out float value) && value != 0f;

    public bool IsIn(string state) => State?.Name == state;

    public void Play(string state, float progress = 0f) => CrossFade(state, 0f, progress);

    /// <summary>Blends into a state. A name that the graph lacks changes nothing.</summary>
    public void CrossFade(string state, float seconds, float progress = 0f)
    {
        if (Graph?.Find(state) is not { } next)
            return;
        // Without a rig there is nothing shown yet, and the fade then starts from rest.
        rig?.BeginFade();
        (State, Progress, fadeSeconds, fadeLeft) = (next, progress, seconds, seconds);
        Announce(state);
    }

    protected override void OnAnimate()
    {
        if (Graph is not { States.Count: > 0 } graph)
            return;
        rig ??= new AnimatorRig(Node, graph);
        if (State is null)
            Play(graph.States[0].Name);

        FollowTransitions(graph);
        // Conditions and listeners have just run and may have replaced the graph, which clears
        // both.
        if (State is not { } state || rig is null)
            return;
        // Counts in play-throughs: 0.1 seconds at speed 1 in a state of 0.5 seconds adds 0.2.
        Progress += Time.Delta * Speed / state.Seconds;
        fadeLeft = MathF.Max(0f, fadeLeft - Time.Delta);
        float phase = state.Loops ? Maths.Repeat(Progress, 1f) : Maths.Clamp01(Progress);
        // With a fade of 0.2 seconds and 0.15 left, the new state weighs 0.25. A fade of 0 skips
        // the division.
        rig.Pose(state, phase, fadeLeft > 0f ? 1f - fadeLeft / fadeSeconds : 1f);
    }

    private void FollowTransitions(AnimatorGraph graph)
    {
        foreach (var transition in graph.Transitions)
        {
            // A transition from any state leaves out its own target, or it would restart that
            // state while its condition held.
            bool applies = transition.From is null ? !IsIn(transition.To) : IsIn(transition.From);
            // The condition is asked only where the transition applies, so Consume does not use up
            // a trigger meant for another state.
            if (!applies || !transition.Condition(this))
                continue;
            CrossFade(transition.To, transition.Fade);
            return;
        }
    }

    private void Announce(string state)
    {
        StateEntered?.Invoke(state);
        for (var node = Node; node is not null; node = node.Parent)
        {
            for (int i = 0; i < node.Components.Count; i++)
                (node.Components[i] as IAnimatorListener)?.OnStateEnter(this, state);
        }
    }
}
