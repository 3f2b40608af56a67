/*
 * Walks a canvas's node tree depth first, handing enabled graphics to the subclass's Visit with
 * the state gathered along their branch. On each node the components first change that state, then
 * the graphics are visited, and last a mask narrows the clip for the children alone. Graphics of a
 * node thus come before those of its children.
 */
namespace Okaro.Engine.UI;

/// <summary>Visits the graphics of a canvas from back to front.</summary>
internal abstract class CanvasWalker
{
    public void Walk(Canvas canvas) => Walk(canvas.Node, new BranchState(canvas));

    protected abstract void Visit(Graphic graphic, in BranchState state);

    private void Walk(Node node, BranchState state)
    {
        foreach (var component in node.Components)
        {
            // A disabled canvas drops its whole branch; another disabled component drops only its
            // own effect.
            if (component is Canvas { Enabled: false })
                return;
            if (component.Enabled)
                Inherit(component, ref state);
        }
        // A second pass, so that a group or control listed after a graphic still affects it.
        foreach (var component in node.Components)
        {
            if (component is Graphic { Enabled: true } graphic)
                Visit(graphic, state);
        }

        if (node.Get<ClipMask>() is { Enabled: true } mask)
        {
            var area = state.Canvas.Project(state.Placement, mask.Padding.Shrink(node.Rect));
            state.Clip = state.Clip?.Intersection(area) ?? area;
        }

        // Kept apart because the loop overwrites the state's placement for each child.
        var placement = state.Placement;
        foreach (var child in node.Children)
        {
            if (!child.ActiveSelf)
                continue;
            state.Placement = Canvas.LocalPlacement(child) * placement;
            Walk(child, state);
        }
    }

    private static void Inherit(Component component, ref BranchState state)
    {
        switch (component)
        {
            // Orders add up: 5 inside 10 gives 15. The outer clip no longer applies.
            case Canvas { SortingOrder: not 0 } canvas:
                (state.Order, state.Clip) = (state.Order + canvas.SortingOrder, null);
                break;
            case OpacityGroup group:
                state.Tint.A *= Maths.Clamp01(group.Alpha);
                state.PassesPointer |= !group.BlocksRaycasts;
                state.Grey |= group.Grey;
                break;
            case Control control:
                state.Tint *= control.Tint;
                state.Grey |= control is { Interactable: false, GreyWhenDisabled: true };
                break;
        }
    }
}
