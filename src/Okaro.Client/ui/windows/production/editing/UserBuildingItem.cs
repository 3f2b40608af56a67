namespace Okaro.UI.Windows;

/// <summary>A card of the map editor: one kind of building by its name, and how many of it wait to be placed.</summary>
public sealed class UserBuildingItem : PooledCell<UserBuildingItem>
{
    private Image buildingImage = null!;
    private TextExtension countText = null!;
    private TextExtension nameText = null!;

    public VGOIdentifier VGOID { get; private set; }

    public int ItemCount
    {
        get;
        set
        {
            field = value;
            countText.Text = UIText.Number(value);
        }
    }

    public void SetData(int count, string level, VGOIdentifier building)
    {
        (VGOID, ItemCount) = (building, count);
        nameText.Localize(SystemVGOsList.Instance.GetVGONameByIdentifier(building));
        buildingImage.Sprite = GameResources.LoadBuildingIcon(building.Name);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        buildingImage = Child<Image>("Building_Image");
        countText = Child<TextExtension>("BuildingCount_Text");
        nameText = Child<TextExtension>("BuildingLevel_Text");
    }
}
