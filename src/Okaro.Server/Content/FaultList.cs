namespace Okaro.Server.Content;

/// <summary>Gathers faults, so that one run of the loader reports as many as it can.</summary>
internal sealed class FaultList
{
    private readonly List<ContentFault> faults = [];

    public void Add(SourceLocation source, string message) => faults.Add(new ContentFault(source, message));

    /// <summary>Runs one independent piece of work and notes its faults in place of stopping at them.</summary>
    public void Guard(Action work)
    {
        try
        {
            work();
        }
        catch (ContentException exception)
        {
            faults.AddRange(exception.Faults);
        }
    }

    public void ThrowIfAny()
    {
        if (faults.Count > 0)
            throw new ContentException([.. faults.Distinct()]);
    }
}
