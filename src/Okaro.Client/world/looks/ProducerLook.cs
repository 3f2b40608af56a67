/*
 * Turns a producer's state into a pair of product and phase, and hands that pair to the subclass
 * only when it changes. Each late frame Observe reads the producer above this node, and
 * OnLateFrame compares the result with the pair last shown. Show can therefore do costly work,
 * such as replacing a model.
 */
namespace Okaro.Logic.GamePlay;

/// <summary>A part of a producer's model that changes with how far the product has come.</summary>
public abstract class ProducerLook : Component
{
    private VBehaviorProductionBuilding? producer;
    private (VGO? Product, Phase Phase)? shown;

    /// <summary>
    /// CropLook uses the numbers in model names and collider heights, so the order matters: Ready
    /// is 3, giving "Stage3".
    /// </summary>
    protected enum Phase
    {
        Idle,
        FirstHalf,
        SecondHalf,
        Ready,
    }

    protected abstract void Show(VGO? product, Phase phase);

    /// <summary>
    /// Null differs even from an idle pair without a product, so Show runs again after each
    /// activation.
    /// </summary>
    protected override void OnActivate() => shown = null;

    protected override void OnLateFrame()
    {
        producer ??= Node.GetInParent<VBehaviorProductionBuilding>();
        if (producer is null)
            return;
        var current = Observe(producer);
        if (current == shown)
            return;
        shown = current;
        Show(current.Product, current.Phase);
    }

    private static (VGO? Product, Phase Phase) Observe(VBehaviorProductionBuilding producer)
    {
        // A running product hides finished ones that still wait to be collected.
        if (RunningIn(producer) is { } running)
            return (running.ProductVGO, PhaseOf(running));
        foreach (var ready in producer.ReadyToCollectItems)
        {
            if (ready is not null)
                return (ready.Item, Phase.Ready);
        }
        return (null, Phase.Idle);
    }

    private static VBehaviorProductionBuilding.ProductionItem? RunningIn(VBehaviorProductionBuilding producer) =>
        producer switch
        {
            VBehaviorProductionBuildingQueue queue => queue.CurrentInProgress,
            { ProductionItems: [var first, ..] } => first,
            _ => null,
        };

    // On a visited farm nothing is ever finished, so a product whose time is over counts as ready.
    private static Phase PhaseOf(VBehaviorProductionBuilding.ProductionItem item) =>
        item.IsDue ? Phase.Ready
        : item.SecondsLeft < item.TotalTime / 2 ? Phase.SecondHalf
        : Phase.FirstHalf;
}
