namespace Okaro.Engine.UI;

/// <summary>A component that sizes or places rectangles, and does so again whenever what it goes by has changed.</summary>
public abstract class LayoutController : Component
{
    /// <summary>Each pass carries a change one level further through nested layouts.</summary>
    private const int MaxPasses = 8;

    private static readonly List<LayoutController> Running = [];

    private int? arrangedFor;

    static LayoutController() => ProcessState.OnReset(Running.Clear);

    /// <summary>Lays a branch out now, active or not, for code that cannot wait for the end of the frame.</summary>
    public static void Rebuild(Node branch) =>
        Settle([
            .. branch.GetAllInChildren<LayoutController>(includeInactive: true).Where(controller => controller.Enabled),
        ]);

    internal static void SettleAll() => Settle(Running);

    /// <summary>A hash of all that the arrangement depends on.</summary>
    private protected abstract int Fingerprint();

    private protected abstract void Arrange();

    protected override void OnActivate() => Running.Add(this);

    protected override void OnDeactivate()
    {
        Running.Remove(this);
        arrangedFor = null;
    }

    private static void Settle(List<LayoutController> controllers)
    {
        var changed = true;
        for (var pass = 0; changed && pass < MaxPasses; pass++)
        {
            changed = false;
            for (var i = 0; i < controllers.Count; i++)
                changed |= controllers[i].ArrangeIfChanged();
        }
    }

    private bool ArrangeIfChanged()
    {
        var fingerprint = Fingerprint();
        if (fingerprint == arrangedFor)
            return false;
        arrangedFor = fingerprint;
        Arrange();
        return true;
    }
}
