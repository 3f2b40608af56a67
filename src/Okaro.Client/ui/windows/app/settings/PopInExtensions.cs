namespace Okaro.UI.Windows;

/// <summary>The way in which the settings and the choice of avatar appear.</summary>
internal static class PopInExtensions
{
    /// <summary>Grows the panel to its full size. Only then does a tap beside it close the window.</summary>
    public static void PopIn(this WindowBase window, Node panel, Action onGrown)
    {
        window.CloseControl = WindowBase.CloseControls.ByCode;
        Tween.Cancel(panel);
        panel.LocalScale = Vector3.One / window.UIEffectsResizeValue;
        UIEffectBase
            .SettingElementsLarger(panel, window.UIEffectsResizeValue, window.ResizeObjectAnimateTime, onGrown)
            .OnComplete(() => window.CloseControl = WindowBase.CloseControls.ByWorldTap);
    }
}
