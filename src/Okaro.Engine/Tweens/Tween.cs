namespace Okaro.Engine;

/// <summary>
/// A value that moves over time. It belongs to a node, runs whether or not that is active, and ends silently when
/// the node is destroyed. Start one with the static methods and refine it with the chained ones.
/// </summary>
public sealed partial class Tween
{
    public const int Forever = -1;

    /// <summary>Called when the delay is over; reads the start value and gives the step for an eased progress.</summary>
    private readonly Func<Action<float>> start;
    private readonly Node? owner;
    private readonly float seconds;
    private Action<float>? step;
    private Action? completed;
    private Ease ease;
    private float elapsed;
    private int passes = 1;
    private bool pingPong;
    private bool unscaled;

    private Tween(Node? owner, float seconds, Func<Action<float>> start)
    {
        (this.owner, this.seconds, this.start) = (owner, seconds, start);
        Running.Add(this);
    }

    /// <summary>Never 0, so that 0 can stand for "no tween".</summary>
    public int Id { get; } = ++lastId;
    public bool IsOver { get; private set; }

    public Tween Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    public Tween After(float delay)
    {
        elapsed = -delay;
        return this;
    }

    /// <summary>Plays it that many times in all.</summary>
    public Tween Loop(int times = Forever)
    {
        passes = times;
        return this;
    }

    /// <summary>Plays it there and back that many times.</summary>
    public Tween PingPong(int roundTrips = Forever)
    {
        pingPong = true;
        return Loop(roundTrips < 0 ? Forever : roundTrips * 2);
    }

    public Tween IgnoringTimeScale()
    {
        unscaled = true;
        return this;
    }

    public Tween OnComplete(Action? action)
    {
        completed += action;
        return this;
    }

    /// <summary>Stops where it is.</summary>
    public void Cancel(bool runCompletion = false)
    {
        if (IsOver)
            return;
        IsOver = true;
        if (runCompletion)
            completed?.Invoke();
    }

    private void Advance()
    {
        elapsed += unscaled ? Time.UnscaledDelta : Time.Delta;
        if (elapsed < 0f)
            return;

        float played = seconds > 0f ? elapsed / seconds : int.MaxValue;
        bool finished = passes >= 0 && played >= passes;
        step ??= start();
        step(
            ease.Apply(
                finished ? (pingPong ? 0f : 1f)
                : pingPong ? Maths.PingPong(played, 1f)
                : played % 1f
            )
        );
        if (finished)
            Cancel(runCompletion: true);
    }
}
