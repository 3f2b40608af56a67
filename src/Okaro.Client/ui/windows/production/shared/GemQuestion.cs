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
        WindowBase.CloseControls afterwards = WindowBase.CloseControls.ByWorldTap,
        Action? finish = null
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

        // The asker's own finish, where it has one, puts its close control back itself.
        void Finish()
        {
            isUnanswered = false;
            if (finish is null)
                asker.CloseControl = afterwards;
            else
                finish();
        }
    }

    /// <summary>For a window that closes by itself: what it asked about is gone.</summary>
    public void Withdraw()
    {
        if (isUnanswered && GemConsumeWindow.Instance.isOpen)
            GemConsumeWindow.Instance.Close();
        isUnanswered = false;
    }
}
