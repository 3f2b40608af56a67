/*
 * Gives typed names to positions in the argument array of a pop-up. Nothing is checked on
 * construction: each property casts its element when read, so a short array or a wrong type throws
 * there.
 */
namespace Okaro.UI.Windows;

/// <summary>Names the ten elements with which a timeline opens a pop-up.</summary>
public readonly struct PopupArguments(object?[] elements)
{
    public string ImagePath => (string)elements[0]!;
    /// <summary>
    /// Unboxing needs the exact type: a time-out passed as the int 3 fails the cast to float, where
    /// 3f works.
    /// </summary>
    public StringID Message => (StringID)elements[1]!;

    /// <summary>Seconds; 0 for none.</summary>
    public float Timeout => (float)elements[2]!;
    public Action? OnClose => (Action?)elements[3];
    public bool AnimateIn => (bool)elements[4]!;
    public bool AnimateOut => (bool)elements[5]!;
    public bool NeedActionButton => (bool)elements[6]!;
    public float ActionRevealTime => (float)elements[7]!;
    public StringID ActionText => (StringID)elements[8]!;

    public Sprite? Image => ImagePath.Length == 0 ? null : AssetsManager.Instance.LoadSprite(ImagePath);
}
