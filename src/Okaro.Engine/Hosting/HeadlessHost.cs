namespace Okaro.Engine;

/// <summary>Runs the engine without a window, on a stepped clock, with a synthetic pointer and keyboard.</summary>
public sealed class HeadlessHost : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly List<string> errors = [];
    private readonly string? temporaryProfile;

    /// <summary>Starts as a new process would. Without a profile folder it makes a temporary one.</summary>
    public HeadlessHost(string? profilePath = null)
    {
        ProcessState.Reset();
        Application.ProfilePath =
            profilePath ?? (temporaryProfile = Directory.CreateTempSubdirectory("okaro").FullName);
        Application.Browser = OpenedPages.Add;
        Log.Written += Record;
    }

    public List<Uri> OpenedPages { get; } = [];

    /// <summary>The errors that were logged and not yet taken.</summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (errors)
                return [.. errors];
        }
    }

    /// <summary>Takes errors that were expected out of <see cref="Errors"/>.</summary>
    public IReadOnlyList<string> TakeErrors()
    {
        lock (errors)
        {
            var taken = Errors;
            errors.Clear();
            return taken;
        }
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            FrameLoop.Step(FrameSeconds);
    }

    /// <summary>Steps ordinary frames until that much time has passed.</summary>
    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds));

    /// <summary>One very long frame, as after a laptop's sleep.</summary>
    public void Jump(double seconds) => FrameLoop.Step(seconds);

    public void MoveTo(Vector2 position) => Feed(InputEvent.Move(position));

    public void Press(Vector2 position, MouseButton button = MouseButton.Left) =>
        Feed(InputEvent.Press(button, position));

    public void Release(MouseButton button = MouseButton.Left) => Feed(InputEvent.Release(button, Input.MousePosition));

    public void Click(Vector2 position)
    {
        Press(position);
        Release();
        Step();
    }

    /// <summary>Moves the pointer in a straight line, one step a frame.</summary>
    public void Glide(Vector2 to, int frames = 12)
    {
        var from = Input.MousePosition;
        for (int i = 1; i <= frames; i++)
            MoveTo(Vector2.Lerp(from, to, (float)i / frames));
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        Press(from);
        Glide(to, frames);
        Release();
        Step();
    }

    public void Scroll(float notches) => Feed(InputEvent.Wheel(new Vector2(0f, notches)));

    public void Type(string text) => Feed(InputEvent.Typed(text));

    public void Hit(Key key) => Feed(InputEvent.KeyHit(key));

    /// <summary>Ends as a killed process does: no quit hook runs.</summary>
    public void Kill()
    {
        ProcessState.Reset();
        Log.Written -= Record;
    }

    public void Dispose()
    {
        Application.Shutdown();
        Kill();
        if (Directory.Exists(temporaryProfile))
            Directory.Delete(temporaryProfile, recursive: true);
    }

    private void Feed(InputEvent input)
    {
        Input.Post(input);
        Step();
    }

    private void Record(LogLevel level, string message)
    {
        if (level != LogLevel.Error)
            return;
        lock (errors)
            errors.Add(message);
    }
}
