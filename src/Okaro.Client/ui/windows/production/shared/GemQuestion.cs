namespace Okaro.UI.Windows;

/// <summary>A window's use of the gem confirmation: no tap closes the window while the question stands.</summary>
internal sealed class GemQuestion(WindowBase asker)
{
    private bool isUnanswered;

    public void Ask(
        HardCurrency gems,
        Action consume,
        GemConsumeWindow.GemConsumeType type,
        Node? parent = null,
        WindowBase.CloseControls afterwards = WindowBase.CloseControls.ByWorldTap
    )
    {
        asker.CloseControl = WindowBase.CloseControls.ByCode;
        isUnanswered = true;
        GemConsumeWindow.Ask(gems.Amount, Consume, Finish, type, parent);

        void Consume()
        {
            isUnanswered = false;
            consume();
        }

        void Finish() => (isUnanswered, asker.CloseControl) = (false, afterwards);
    }

    /// <summary>For a window that closes by itself: what it asked about is gone.</summary>
    public void Withdraw()
    {
        if (isUnanswered && GemConsumeWindow.Instance.isOpen)
            GemConsumeWindow.Instance.Close();
        isUnanswered = false;
    }
}
