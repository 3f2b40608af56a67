/*
 * Each activation marks a choice as due and tries it at once; if the localisation data has not
 * loaded yet, OnFrame keeps trying until it has.
 */
namespace Okaro.UI;

/// <summary>Shows one of several texts, chosen anew each time it becomes active.</summary>
public sealed class HintLoaclizationText : UIMonoBehavior
{
    private bool isUpdated = true;

    public List<StringID> LocalizationText { get; set; } = [];

    protected override void OnActivate()
    {
        base.OnActivate();
        isUpdated = true;
        ChooseIfDue();
    }

    protected override void OnFrame() => ChooseIfDue();

    private void ChooseIfDue()
    {
        if (!isUpdated || !LocalizationManager.Instance.DataLoaded)
            return;
        // Cleared even when the list is empty, so texts added afterwards wait for the next
        // activation.
        isUpdated = false;
        if (LocalizationText.Count > 0)
            Node.Get<TextExtension>()?.Text = LocalizationText[
                RandomGenerator.Random(0, LocalizationText.Count - 1)
            ].Text;
    }
}
