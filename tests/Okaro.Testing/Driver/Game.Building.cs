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

    /// <summary>Takes the lifted building to a cell that is in view, and lets go.</summary>
    public VGO CarryTo(uint x, uint y)
    {
        var building = GameController.Instance.Selected ?? throw new ScenarioException("No building is lifted.");
        MoveTo(ToScreen(Grid.Instance.GetWorldPosition(new GridPosition(x, y), building.Bounds)));
        Lift();
        Wait(0.6.Seconds());
        return building;
    }
}
