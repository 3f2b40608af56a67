namespace Okaro.Server.Market;

/// <summary>
/// The earliest end of a travelling buyer's search that may not have been told, so that the server looks for due
/// searches only when one may be due. It starts due, so that searches of before a restart are found. Safe on any thread.
/// </summary>
internal sealed class SearchSchedule
{
    private double next = double.NegativeInfinity;
    private readonly Lock gate = new();

    public bool IsDue(double now)
    {
        lock (gate)
            return next <= now;
    }

    public void Expect(double end)
    {
        lock (gate)
            next = Math.Min(next, end);
    }

    /// <summary>After a look at every search that may be due: the earliest that is still to come.</summary>
    public void Looked(double earliestToCome)
    {
        lock (gate)
            next = earliestToCome;
    }
}
