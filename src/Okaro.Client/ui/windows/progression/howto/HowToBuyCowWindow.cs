/*
 * Plays a longer hint in two stages: the hand first presses a slot in the shop, then takes the
 * animal that appears and drags it to the farm. Demonstrate replaces the base version and chains
 * to TakeAnimal, which hands over to the base's DragAndLetGo for the end of the cycle.
 */
namespace Okaro.UI.Windows;

/// <summary>Shows how to pick an animal in the shop and drag it onto the farm.</summary>
public sealed class HowToBuyCowWindow() : HowToWindow("BakeryIcon", "BuildingPlace")
{
    private const string SHOP_SPRITE = "CowShopTutorial01";
    private const string CHOSEN_SHOP_SPRITE = "CowShopTutorial02";
    private const float TO_SLOT_TIME = 1;
    private const float TO_ITEM_TIME = 0.5f;

    private Node cowCatPlace = null!;
    private Image shopImage = null!;
    private Node placementButtons = null!;

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        ReadPopup(arguments);
    }

    protected override void Demonstrate()
    {
        // Rest puts back only the hand and the item, so the sprite and the visibility changed by
        // the last cycle are reset here.
        shopImage.Sprite = AssetsManager.Instance.LoadSprite(SHOP_SPRITE);
        placementButtons.SetActive(false);
        bakeryIcon.SetActive(false);
        Tween.MoveLocal(handIcon, cowCatPlace.LocalPosition, TO_SLOT_TIME);
        Tween.Scale(handIcon, Pressed, PRESS_TIME).After(TO_SLOT_TIME).PingPong(1).OnComplete(TakeAnimal);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (cowCatPlace, placementButtons) = (Child("CowCatPlace"), Child("placementButtons"));
        shopImage = Child<Image>("ShopImage");
    }

    private void TakeAnimal()
    {
        bakeryIcon.SetActive(true);
        shopImage.Sprite = AssetsManager.Instance.LoadSprite(CHOSEN_SHOP_SPRITE);
        Tween.MoveLocal(handIcon, bakeryIcon.LocalPosition, TO_ITEM_TIME);
        Tween.Scale(handIcon, Pressed, PRESS_TIME);
        // The hand arrives after 0.5 seconds and waits 0.3 more, so the drag starts at 0.8. With
        // no hold, the release begins on arrival, at 1.8.
        DragAndLetGo(delay: TO_ITEM_TIME + PRESS_TIME, hold: 0);
    }
}
