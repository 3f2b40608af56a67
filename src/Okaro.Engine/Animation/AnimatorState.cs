namespace Okaro.Engine;

/// <summary>One looping or one-shot movement of a model's named parts.</summary>
public sealed class AnimatorState
{
    private readonly AnimatorGraph graph;

    internal AnimatorState(AnimatorGraph graph, string name, float seconds, bool loops) =>
        (this.graph, Name, Seconds, Loops) = (graph, name, seconds, loops);

    public string Name { get; }
    public float Seconds { get; }
    public bool Loops { get; }

    internal List<(int Part, Func<float, Motion> At)> Tracks { get; } = [];

    /// <summary>Moves the descendant of that name ("" for the animator's own node) as the progress goes from 0 to 1.</summary>
    public AnimatorState Animate(string part, Func<float, Motion> at)
    {
        Tracks.Add((graph.IndexOfPart(part), at));
        return this;
    }

    public AnimatorState Move(string part, Func<float, Vector3> at) => Animate(part, t => new Motion(Move: at(t)));

    public AnimatorState Turn(string part, Func<float, Vector3> at) => Animate(part, t => new Motion(Turn: at(t)));

    /// <summary>The function gives the factor on the resting scale.</summary>
    public AnimatorState Scale(string part, Func<float, Vector3> at) =>
        Animate(part, t => new Motion(Grow: at(t) - Vector3.One));
}
