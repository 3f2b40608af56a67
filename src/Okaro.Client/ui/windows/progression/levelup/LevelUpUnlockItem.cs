/*
 * Shows the icon and name of one unlocked thing, given either as a game object's identifier or as
 * a ready icon path and name. Both SetItemData overloads end in SetData, which also makes the card
 * transparent, so whoever fills a card must raise Alpha afterwards to show it.
 */
namespace Okaro.UI.Windows;

/// <summary>The card of one thing that a new level unlocks.</summary>
public sealed class LevelUpUnlockItem : PooledCell<LevelUpUnlockItem>
{
    private Image icon = null!;
    private TextExtension nameText = null!;
    private OpacityGroup backGround = null!;
    private ParticleEmitter particle = null!;

    public float Alpha
    {
        get => backGround.Alpha;
        set => backGround.Alpha = value;
    }

    public void SetItemData(VGOIdentifier id)
    {
        var name = SystemVGOsList.Instance.GetVGOIdentifier(id).Name;
        // The name is tried as a building's icon first and as a material's second; if neither
        // loads, the sprite is null.
        SetData(
            AssetsManager.Instance.LoadSprite("BuildingIcon/" + name)
                ?? AssetsManager.Instance.LoadSprite("MaterialIcon/" + name),
            SystemVGOsList.Instance.GetVGONameByIdentifier(id).Text
        );
    }

    public void SetItemData(string iconPath, string NameOfItem) =>
        SetData(AssetsManager.Instance.LoadSprite("UI/" + iconPath), NameOfItem);

    public void PlayParticle()
    {
        // Stopping first makes a burst that is still playing start over.
        particle.Stop();
        particle.Play();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        icon = Child<Image>("Icon");
        nameText = Child<TextExtension>("ProductNameUnlocked");
        backGround = Child<OpacityGroup>("BackGround");
        particle = Child<ParticleEmitter>("ParticleLevelItem");
    }

    private void SetData(Sprite? sprite, string name) => (Alpha, icon.Sprite, nameText.Text) = (0, sprite, name);
}
