namespace Okaro.UI;

/// <summary>The shrinks, growths and pops that windows share.</summary>
public static class UIEffectBase
{
    /// <summary>From full size to one over the resize value.</summary>
    public static Tween SettingElementsSmaller(Node element, float resizeValue, float time, Action? onComplete = null)
    {
        element.LocalScale = Vector3.One;
        return Tween.Scale(element, Vector3.One / resizeValue, time).OnComplete(onComplete);
    }

    /// <summary>Back to full size at once, and held there for the time.</summary>
    public static Tween SettingElementsDefaultSize(Node element, float time, Action? onComplete = null) =>
        SettingElementsSmaller(element, resizeValue: 1, time, onComplete);

    /// <summary>From the present size to that times the resize value.</summary>
    public static Tween SettingElementsLarger(Node element, float resizeValue, float time, Action? onComplete = null) =>
        SettingElementsLarger(element, resizeValue, time, Ease.Linear, onComplete);

    public static Tween SettingElementsLarger(
        Node element,
        float resizeValue,
        float time,
        Ease ease,
        Action? onComplete = null
    ) => Tween.Scale(element, element.LocalScale * resizeValue, time).Eased(ease).OnComplete(onComplete);

    /// <summary>A pop, which ends at full size.</summary>
    public static void SettingElementsSmallToLarge(
        Node element,
        float resizeValue,
        float time,
        Action? onComplete = null
    ) =>
        SettingElementsSmaller(
            element,
            resizeValue,
            time,
            () => SettingElementsLarger(element, resizeValue, time, onComplete)
        );

    /// <summary>Ends at one over the resize value.</summary>
    public static void SettingElementsLargeToSmall(
        Node element,
        float resizeValue,
        float time,
        Action? onComplete = null
    ) =>
        SettingElementsLarger(
            element,
            resizeValue,
            time,
            () => SettingElementsSmaller(element, resizeValue, time, onComplete)
        );
}
