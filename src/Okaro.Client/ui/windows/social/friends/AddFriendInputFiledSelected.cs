/*
 * Compares the field's focus with that of the previous frame and plays the small-to-large effect
 * on the frame when focus arrives, so a field that keeps the focus does not start it again.
 */
namespace Okaro.UI.Windows;

/// <summary>Pops the search field each time it takes the keyboard.</summary>
public sealed class AddFriendInputFiledSelected : UIMonoBehavior
{
    private const float POP_SIZE = 1.4f;
    private const float POP_TIME = 0.15f;

    private InputField searchField = null!;
    private bool wasFocused;

    protected override void OnCreate()
    {
        base.OnCreate();
        searchField = Child<InputField>("SearchFriendInputField");
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (searchField.IsFocused && !wasFocused)
            UIEffectBase.SettingElementsSmallToLarge(searchField.Node, POP_SIZE, POP_TIME);
        // Stored after the test, so that the next frame can see a change.
        wasFocused = searchField.IsFocused;
    }
}
