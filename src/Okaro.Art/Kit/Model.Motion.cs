namespace Okaro.Art.Kit;

// A part that declares states gets an animator, which drives its own gestures and those of the parts below it.
internal sealed partial class Model
{
    public List<Act> Acts { get; } = [];
    public List<Gesture> Gestures { get; } = [];

    /// <summary>Declares a state. The first is the default.</summary>
    public Model State(string state, double seconds, string? when = null)
    {
        Acts.Add(new(state, seconds, when, IsReaction: false));
        return this;
    }

    /// <summary>Declares a state that plays a few times and ends, entered by name or by a parameter that it clears.</summary>
    public Model Reaction(string state, double seconds, string? when = null)
    {
        Acts.Add(new(state, seconds, when, IsReaction: true));
        return this;
    }

    public Model Move(string state, Xyz held = default, Xyz sway = default, int beats = 1, double phase = 0) =>
        With(new(state, Gesture.Kinds.Move, held, sway, beats, phase));

    public Model Turn(string state, Xyz held = default, Xyz sway = default, int beats = 1, double phase = 0) =>
        With(new(state, Gesture.Kinds.Turn, held, sway, beats, phase));

    /// <summary>Scales the part by one plus the offset.</summary>
    public Model Grow(string state, Xyz held = default, Xyz sway = default, int beats = 1, double phase = 0) =>
        With(new(state, Gesture.Kinds.Grow, held, sway, beats, phase));

    public Model Spin(string state, Xyz degreesPerLoop) => With(new(state, Gesture.Kinds.Spin, degreesPerLoop));

    /// <summary>The one state in which the part is shown, or none if it always is.</summary>
    public string? OnlyState { get; private set; }

    public Model OnlyIn(string state)
    {
        OnlyState = state;
        return this;
    }

    private Model With(Gesture gesture)
    {
        Gestures.Add(gesture);
        return this;
    }
}
