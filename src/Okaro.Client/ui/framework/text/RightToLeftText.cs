using System.Diagnostics.CodeAnalysis;

namespace Okaro.UI;

/// <summary>A text, given in reading order, whose writes are applied by a job.</summary>
public class RightToLeftText : TextView
{
    private string? pendingText;
    private bool created;

    /// <summary>Reading gives what is on display, which lags behind a write; see <see cref="RequestedText"/>.</summary>
    [AllowNull]
    public override string Text
    {
        get => base.Text;
        set
        {
            value ??= "";
            if (!created)
                Show(value);
            if (value == RequestedText)
                return;
            if (!IsWritePending)
                JobManager.Instance.AddJob(Apply);
            pendingText = value;
        }
    }

    /// <summary>What was last written, applied or not.</summary>
    public string RequestedText => pendingText ?? base.Text;

    public bool IsWritePending => pendingText is not null;

    /// <summary>Shows an id's text, and follows changes of language until something else is written.</summary>
    public void Localize(StringID id)
    {
        var localization = Node.GetOrAdd<TextLocalization>();
        localization.LocalizationText = id;
        localization.PostPoneSet();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        created = true;
    }

    private bool Apply()
    {
        Show(pendingText);
        pendingText = null;
        return true;
    }
}
