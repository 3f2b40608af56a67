namespace Okaro.UI.Windows;

/// <summary>Offers a hungry pet its food, and takes a sleeping pet's gift. At any other time it does not stay open.</summary>
public sealed class PetFeedingThreeDSingle : WorldProductionPanel
{
    private const float REWARD_TIME = 0.2f;

    private VbehaviorPetHouse? vbPetHouse;
    private VBehaviorPet? vbPet;
    private ItemInfo? meal;
    private bool isMealOffered;

    public override void Show(params object?[] arguments)
    {
        vbPet = OwnerVGO?.GetVBehavior<VBehaviorPet>();
        vbPetHouse = vbPet?.Kennel?.GetVBehavior<VbehaviorPetHouse>();
        if (vbPetHouse is null || vbPet?.State == VBehaviorPet.PetStates.PathFollowing)
        {
            Close();
            return;
        }

        base.Show(arguments);
        if (vbPetHouse.IsPetSleep())
            TakeReward(vbPetHouse);
        else if (!vbPetHouse.IsHungry())
            Close();
    }

    protected override void RefreshData(bool AutoCollect)
    {
        if (vbPetHouse?.Feeds is not [{ Items: [var first, ..] }, ..])
        {
            Close();
            return;
        }
        Development.Assert(vbPetHouse.Feeds.Length == 1, ParallelProductionThreeDSingle.NOT_SINGLE);
        (meal, isMealOffered) = (first, false);
        FillCells([meal.VGOID], (cell, food) => cell.SetData(food, IsFeed: true));
    }

    protected override void ShowCostWindow(ProductionMaterialItem ProductMaterialItem) { }

    protected override void OnCarried(ProductionMaterialItem cell, Vector2 from, Vector2 to)
    {
        if (isMealOffered || meal is null || NodeAt(to) != OwnerVGO!.Node)
            return;
        isMealOffered = true;

        // One unit is enough to pick the food up, but a meal may take more.
        if (Produce.IsStored(meal.VGOID, meal.Count))
            vbPetHouse!.Feed(meal.VGOID, meal.Count, null, null);
        else
            Toast(NotEnoughMatNotification.With(Shortfall.Of(new CostInfo(0, 0, [meal]))));
    }

    // The gift is taken even into a full barn. The panel lingers unseen, to hear of the experience that comes with it.
    private void TakeReward(VbehaviorPetHouse house)
    {
        var hasRoom = true;
        productionPanel.SetActive(false);
        house.TakeReward(ref hasRoom);
        Tween.Wait(Node, REWARD_TIME, Close);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        Tween.Cancel(Node);
    }
}
