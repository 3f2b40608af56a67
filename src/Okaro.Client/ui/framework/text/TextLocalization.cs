namespace Okaro.UI;

/// <summary>Fills the text or input field on its object from a localisation id, in whatever language is current.</summary>
public sealed class TextLocalization : UIMonoBehavior
{
    private const float RETRY_GAP = 0.5f;

    private string? written;
    private int writtenLanguage;

    public StringID LocalizationText { get; set; } = StringID.Empty;

    private string? CurrentText =>
        Node.Get<RightToLeftText>()?.RequestedText ?? Node.Get<TextView>()?.Text ?? Node.Get<InputField>()?.Text;

    public void PostPoneSet()
    {
        if (IsDestroyed)
            return;
        if (LocalizationManager.Instance.DataLoaded)
            SetText();
        else
            DelayedCall(PostPoneSet, RETRY_GAP);
    }

    public void SetText()
    {
        (written, writtenLanguage) = (LocalizationText.Text, LocalizationManager.CurrentLanguage.ID);
        if (Node.Get<TextView>() is { } text)
            text.Text = written;
        else
            Node.Get<InputField>()?.Text = written;
        Enabled = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();

        // Every text of the theme carries one of these, and most have nothing to watch.
        Enabled = written is not null;
        if (written is null && LocalizationText != StringID.Empty)
            PostPoneSet();
    }

    protected override void OnFrame()
    {
        if (writtenLanguage == LocalizationManager.CurrentLanguage.ID)
            return;
        if (CurrentText == written)
            SetText();
        else
            Enabled = false;
    }
}
