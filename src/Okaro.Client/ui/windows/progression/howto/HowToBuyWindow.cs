namespace Okaro.UI.Windows;

/// <summary>Shows how to drag a building from the shop onto the farm.</summary>
public sealed class HowToBuyWindow() : HowToWindow("BakeryIcon", "BuildingPlace")
{
    private Node placementButtons = null!;

    protected override void Demonstrate()
    {
        placementButtons.SetActive(false);
        base.Demonstrate();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        placementButtons = Child("placementButtons");
    }
}
