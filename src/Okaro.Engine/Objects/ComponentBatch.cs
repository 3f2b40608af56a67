namespace Okaro.Engine;

/// <summary>A borrowed list of components, so that hooks can change the tree while they are being called.</summary>
internal sealed class ComponentBatch : List<Component>, IDisposable
{
    private static readonly Stack<ComponentBatch> Spare = [];

    public static ComponentBatch Rent() => Spare.TryPop(out var batch) ? batch : [];

    public void Refresh()
    {
        foreach (var component in this)
            component.Refresh();
    }

    public void Dispose()
    {
        Clear();
        Spare.Push(this);
    }
}
