namespace Okaro.Data.AssetsManagement;

/// <summary>A cached asset with the number of its users. Any but a prefab is unloaded when nobody is left.</summary>
internal sealed class LoadedObject
{
    private int referencedCount;

    public object? Object { get; set; }

    public int ReferencedCount
    {
        get => referencedCount;
        set
        {
            referencedCount = value;
            if (value <= 0 && Object is not (null or Prefab))
                JobManager.Instance.AddJob(new GCJob(Object), JobManager.Priorities.Normal);
        }
    }

    private sealed class GCJob(object traget) : JobBase(onComplete: null, delay: 0)
    {
        protected override bool Do()
        {
            Resources.Unload(traget);
            return true;
        }
    }
}
