namespace Okaro.Engine.Desktop;

/// <summary>The backend's copies of engine assets. A copy that has gone unused for a while is freed.</summary>
internal sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> create)
    where TAsset : class
    where TCopy : IDisposable
{
    private const int FramesBetweenSweeps = 3600;

    private Dictionary<TAsset, TCopy> recent = [];
    private Dictionary<TAsset, TCopy> older = [];
    private int frames;

    public TCopy this[TAsset asset]
    {
        get
        {
            if (!recent.TryGetValue(asset, out var copy))
                recent[asset] = copy = older.Remove(asset, out var kept) ? kept : create(asset);
            return copy;
        }
    }

    public void EndFrame()
    {
        if (++frames % FramesBetweenSweeps == 0)
            Sweep();
    }

    /// <summary>Frees what has not been used since the last sweep.</summary>
    public void Sweep()
    {
        foreach (var copy in older.Values)
            copy.Dispose();
        older.Clear();
        (recent, older) = (older, recent);
    }
}
