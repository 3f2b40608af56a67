namespace Okaro.Engine.Desktop;

/// <summary>Decides when the next frame runs, and whether it is drawn. All times are seconds on one clock.</summary>
/// <param name="drawsInSoftware">Whether every picture costs the processor dearly.</param>
internal sealed class FramePacer(bool drawsInSoftware)
{
    private const int LivelyFrameRate = 60;
    private const double LivelySeconds = 2;

    // Loading is a chain of questions to the server, each of which waits for a frame.
    private const int LoadingFrameRate = 250;
    private const double LoadingPictureGap = 0.04;
    private const double LongestHurry = 20;

    private const double SecondsUntilResting = 20;
    private const int FramesPerRestingPicture = 2;
    private const int FramesPerUnfocusedPicture = 3;

    private double lastInput;
    private double livelyUntil;
    private double lastPicture = double.NegativeInfinity;
    private double loadingSince;
    private int framesUndrawn;

    /// <summary>Whether frames follow each other as fast as is useful, most of them unseen.</summary>
    public bool Hurries { get; private set; }

    /// <param name="movesView">Whether it may be part of a drag or a zoom.</param>
    public void NoteInput(double now, bool movesView)
    {
        lastInput = now;
        if (movesView)
            livelyUntil = now + LivelySeconds;
    }

    public void NotePicture(double now) => (lastPicture, framesUndrawn) = (now, 0);

    /// <summary>Call it once a frame.</summary>
    public bool WantsPicture(double now)
    {
        if (!Application.IsLoading)
            loadingSince = now;
        Hurries = Application.IsLoading && now < loadingSince + LongestHurry;
        if (Hurries)
            return now - lastPicture >= LoadingPictureGap;

        int framesPerPicture =
            !drawsInSoftware || now < lastInput + (Application.HasFocus ? SecondsUntilResting : LivelySeconds) ? 1
            : Application.HasFocus ? FramesPerRestingPicture
            : FramesPerUnfocusedPicture;
        return ++framesUndrawn >= framesPerPicture;
    }

    /// <summary>A low rate spares the machine while the farm is only watched, but it would make a drag stutter.</summary>
    public double FrameLength(double now) =>
        Application.TargetFrameRate <= 0 ? 0
        : Hurries ? 1.0 / LoadingFrameRate
        : 1.0 / Math.Max(Application.TargetFrameRate, now < livelyUntil ? LivelyFrameRate : 0);
}
