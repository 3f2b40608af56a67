namespace Okaro.UI.Windows;

/// <summary>
/// A row's own layouts, switched off once they have laid it out with its texts, so that a long list costs a frame
/// nothing to measure again; on again when the row is filled anew or its width changes.
/// </summary>
public sealed class SettledLayouts(Node row, params TextExtension[] texts)
{
    private readonly LayoutController[] layouts = row.GetAllInChildren<LayoutController>(includeInactive: true);
    private float? settledWidth;

    public void Unsettle()
    {
        settledWidth = null;
        Switch(true);
    }

    /// <summary>Once a frame, before the layouts run.</summary>
    public void Follow()
    {
        if (settledWidth is { } width)
        {
            if (row.Size.X != width)
                Unsettle();
            return;
        }
        if (Array.Exists(texts, text => text.IsWritePending))
            return;
        LayoutController.Rebuild(row);
        Switch(false);
        settledWidth = row.Size.X;
    }

    private void Switch(bool on)
    {
        foreach (var layout in layouts)
            layout.Enabled = on;
    }
}
