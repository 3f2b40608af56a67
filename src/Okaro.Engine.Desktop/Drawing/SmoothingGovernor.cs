namespace Okaro.Engine.Desktop;

/// <summary>Lets a machine without a graphics card have smooth edges for as long as its frames stay quick.</summary>
internal sealed class SmoothingGovernor
{
    // Far enough apart that the cost of smoothing cannot by itself switch it off again.
    private const double SlowSeconds = 0.030;
    private const double QuickSeconds = 0.017;
    private const int FramesToJudge = 20;

    private readonly double[] recent = new double[FramesToJudge];
    private int count;
    private bool smooth;

    /// <summary>Notes how long a frame took, and tells whether the next is to be smoothed.</summary>
    public bool Affords(double frameSeconds)
    {
        recent[count++] = frameSeconds;
        if (count < FramesToJudge)
            return smooth;

        count = 0;
        Array.Sort(recent);
        return smooth = recent[FramesToJudge / 2] < (smooth ? SlowSeconds : QuickSeconds);
    }
}
