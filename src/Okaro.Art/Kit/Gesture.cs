namespace Okaro.Art.Kit;

/// <summary>How one part moves in one state: a held offset plus a sine wave of so many beats to the loop.</summary>
internal sealed record Gesture(
    string State,
    Gesture.Kinds Kind,
    Xyz Held,
    Xyz Sway = default,
    int Beats = 1,
    double Phase = 0
)
{
    public enum Kinds
    {
        Move,
        Turn,
        Spin,
        Grow,
    }

    /// <summary>The offset from the rest pose at a share of the loop.</summary>
    public Xyz At(double share) =>
        Kind == Kinds.Spin ? Held * share : Held + Sway * Math.Sin(Math.Tau * (share * Beats + Phase));
}
