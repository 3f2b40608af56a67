namespace Okaro.Engine;

/// <summary>The states of a kind of model and the ways between them, shared by all its animators. The first state is the initial one.</summary>
public sealed class AnimatorGraph
{
    public const float DefaultFade = 0.2f;

    private readonly List<AnimatorState> states = [];

    public ListView<AnimatorState> States => new(states);

    internal List<string> Parts { get; } = [];
    internal List<Transition> Transitions { get; } = [];

    public AnimatorState State(string name, float seconds = 1f, bool loops = true)
    {
        states.Add(new AnimatorState(this, name, seconds, loops));
        return states[^1];
    }

    /// <summary>Goes to a state as soon as the condition holds; from any other state unless one is named.</summary>
    public AnimatorGraph When(Func<Animator, bool> condition, string to, string? from = null, float fade = DefaultFade)
    {
        Transitions.Add(new Transition(from, to, condition, fade));
        return this;
    }

    /// <summary>Goes on to another state once the first has played through.</summary>
    public AnimatorGraph After(string from, string to, float fade = DefaultFade) =>
        When(static animator => animator.Progress >= 1f, to, from, fade);

    public AnimatorState? Find(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name)
                return state;
        }
        return null;
    }

    internal int IndexOfPart(string part)
    {
        if (!Parts.Contains(part))
            Parts.Add(part);
        return Parts.IndexOf(part);
    }

    internal sealed record Transition(string? From, string To, Func<Animator, bool> Condition, float Fade);
}
