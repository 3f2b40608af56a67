namespace Okaro.UI.Windows;

/// <summary>A cell of the daily chest, which fades as a whole.</summary>
public abstract class ChestCell : UIMonoBehavior, IPoolObject
{
    public float Alpha
    {
        get => Node.Get<OpacityGroup>()!.Alpha;
        set => Node.Get<OpacityGroup>()!.Alpha = value;
    }

    public void GoOutOfPool() => Node.SetActive(true);

    public void GoInPool() => Node.SetActive(false);

    protected void SetWidth(float width) => Node.Get<LayoutElement>()!.PreferredWidth = width;
}
