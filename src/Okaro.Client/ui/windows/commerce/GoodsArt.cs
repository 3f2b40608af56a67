namespace Okaro.UI.Windows;

/// <summary>The pictures of items that costs and rewards name by id alone.</summary>
internal static class GoodsArt
{
    public static Sprite? Material(VGOIdentifier item) => GameResources.LoadMaterialIcon(NameOf(item));

    public static Sprite? BuildingOrMaterial(VGOIdentifier item) =>
        GameResources.LoadBuildingIcon(NameOf(item)) ?? Material(item);

    public static string NameOf(VGOIdentifier item) => SystemVGOsList.Instance.GetVGOIdentifier(item).Name;
}
