using Okaro.Logic.GameManager;
using Okaro.Logic.MapSystem;
using Okaro.Logic.VGOSystem;
using Okaro.UI.Windows;

namespace Okaro.Testing;

// The shop and the placing of buildings, by pointer.
public sealed partial class Game
{
    private static readonly Vector2 BesideTheShop = new(900, 400);

    /// <summary>Opens the shop at a tab: Farming, Animals, Workshops or Decorations.</summary>
    public void OpenShop(string category)
    {
        if (!Shows<ShopWindow>())
            Tap("Shop_Button");
        Wait(1.Seconds());
        Tap($"ShopCategory{category}/TitleBack");
        Wait(0.6.Seconds());
    }

    /// <summary>Drags a card out of the shop and lets go with the building at a cell, unconfirmed.</summary>
    public VGO DragFromShop(string category, string building, uint x, uint y)
    {
        OpenShop(category);
        Press($"ItemsContentPanel/{building}");
        MoveTo(BesideTheShop);
        return CarryTo(x, y);
    }

    public VGO Build(string category, string building, uint x, uint y)
    {
        var site = DragFromShop(category, building, x, y);
        Tap("ConfirmButton");
        return site;
    }

    /// <summary>Takes the lifted building to a cell, and lets go.</summary>
    public VGO CarryTo(uint x, uint y)
    {
        var building = GameController.Instance.Selected ?? throw new ScenarioException("No building is lifted.");
        var cell = new GridPosition(x, y);
        // Near an edge of the screen the farm would scroll away under the pointer.
        MoveTo(BesideTheShop);
        LookAt(Grid.Instance.GetWorldPosition(cell));
        // A point counts for the next cell as soon as it is a little past this one's middle.
        var shortOfTheMiddle = new Vector3(1, 0, 1) * (Grid.Instance.TileSize * 0.4f);
        MoveTo(ToScreen(Grid.Instance.GetWorldPosition(cell) - shortOfTheMiddle));
        Lift();
        Wait(0.6.Seconds());
        return building.Position == cell
            ? building
            : throw new ScenarioException($"The building landed on {building.Position}, not on {cell}.");
    }
}
