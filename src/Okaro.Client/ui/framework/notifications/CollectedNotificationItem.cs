namespace Okaro.UI;

/// <summary>A flying icon with its count.</summary>
public class CollectedNotificationItem : UIMonoBehavior, IPoolObject
{
    private Image itemIconImage = null!;
    private ParticleEmitter particleSys = null!;
    private TextExtension itemCount = null!;

    public void SetData(Sprite? icon, string textValue)
    {
        (itemIconImage.Sprite, itemCount.Text) = (icon, textValue);
        SetImageState(true);
    }

    /// <summary>The icon and its count come and go together: a count left where the icon landed covers what is there.</summary>
    public void SetImageState(bool isEnable) => itemIconImage.Enabled = itemCount.Enabled = isEnable;

    public void SetSize(Vector2 minAnchor, Vector2 maxAnchor) =>
        (Node.AnchorMin, Node.AnchorMax) = (minAnchor, maxAnchor);

    public void SetParticleState(bool isEnable) => particleSys.Node.SetActive(isEnable);

    public void SetParticleEmition(int count) => particleSys.Rate = count;

    /// <summary>Leaves the particles behind on the canvas as the icon moves on.</summary>
    public void SetParticleCustomSpace() => particleSys.SimulationSpace = HudTargets.Canvas;

    public void GoOutOfPool() => Node.SetActive(true);

    public void GoInPool() => Node.SetActive(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        itemIconImage = Child<Image>("ItemIcon");
        particleSys = Child<ParticleEmitter>("Particle");
        itemCount = Child<TextExtension>("ItemCount");
    }
}
