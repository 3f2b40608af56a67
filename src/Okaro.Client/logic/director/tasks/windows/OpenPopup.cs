/*
 * Hands a pop-up's settings to its window as a list of arguments, while choosing the window, its
 * conditions and its closing stay with OpenWindow. Whether the window is shown on activation or
 * later from Update, the call arrives at the ShowWindow override here, which builds the list from
 * the properties as they are at that moment. Those properties are filled by a queued job, not by
 * Deserialize itself.
 */
namespace Okaro.Logic.DirectorSystem;

/// <summary>Opens a window that takes a picture, a text, a time-out and an action button.</summary>
public sealed class OpenPopup(TasksGroup holder) : OpenWindow(holder)
{
    public const string KEY_IMAGE_PATH = "IP";
    public const string KEY_TEXT = "T";
    public const string KEY_TIMEOUT = "TO";
    public const string KEY_ANIMATE_IN = "AI";
    public const string KEY_ANIMATE_OUT = "AO";
    public const string KEY_ACTION_BUTTON = "AB";
    public const string KEY_ACTION_BUTTON_REVEAL_TIME = "AR";
    public const string KEY_ACTION_TEXT = "AT";
    public const string KEY_FORCE_VISIBLE = "FV";

    public string ImagePath { get; set; } = "";
    public StringID Text { get; set; } = StringID.Empty;

    /// <summary>0 waits for the player.</summary>
    public float Timeout { get; set; }
    public bool AnimateIn { get; set; }
    public bool AnimateOut { get; set; }
    public bool RequireActionButton { get; set; }
    public StringID ActionText { get; set; } = StringID.Empty;
    public float ActionRevealTime { get; set; } = 2;
    public bool ForceToVisible { get; set; }

    /// <summary>
    /// Activate and Update pass an empty list, which is dropped here. The values carry no names, so
    /// their order must match what the window expects. OnWindowClosed goes along both in this list
    /// and as the callback of Show; a second call straight after the first changes nothing.
    /// </summary>
    public override void ShowWindow(object?[] parameter) =>
        base.ShowWindow([
            ImagePath,
            Text,
            Timeout,
            (Action)OnWindowClosed,
            AnimateIn,
            AnimateOut,
            RequireActionButton,
            ActionRevealTime,
            ActionText,
            ForceToVisible,
        ]);

    public override string GetTitle() =>
        string.IsNullOrEmpty(Name) && Text != StringID.Empty ? Text.Value : base.GetTitle();

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddString(KEY_IMAGE_PATH, ImagePath);
        // Only the number of the text is stored; ReadSettings looks the text up again by it.
        data.AddInt32(KEY_TEXT, Text.ID);
        data.AddFloat32(KEY_TIMEOUT, Timeout);
        data.AddBoolean(KEY_ANIMATE_IN, AnimateIn);
        data.AddBoolean(KEY_ANIMATE_OUT, AnimateOut);
        data.AddBoolean(KEY_ACTION_BUTTON, RequireActionButton);
        data.AddFloat32(KEY_ACTION_BUTTON_REVEAL_TIME, ActionRevealTime);
        data.AddInt32(KEY_ACTION_TEXT, ActionText.ID);
        data.AddBoolean(KEY_FORCE_VISIBLE, ForceToVisible);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        // The job holds on to the data, and until it has run the properties keep their initial
        // values.
        JobManager.Instance.AddOnce(() => ReadSettings(data));
    }

    private void ReadSettings(ISerializeObject data)
    {
        ImagePath = data.GetString(KEY_IMAGE_PATH);
        Text = LocalizationManager.Instance.Get(data.GetInt32(KEY_TEXT));
        Timeout = data.GetFloat32(KEY_TIMEOUT);
        AnimateIn = data.GetFlag(KEY_ANIMATE_IN);
        AnimateOut = data.GetFlag(KEY_ANIMATE_OUT);
        RequireActionButton = data.GetFlag(KEY_ACTION_BUTTON);
        // The present value is the fallback, so data without this key leaves the 2 seconds set
        // above.
        ActionRevealTime = data.GetFloat32(KEY_ACTION_BUTTON_REVEAL_TIME, ActionRevealTime);
        ActionText = data.GetText(KEY_ACTION_TEXT, ActionText);
        ForceToVisible = data.GetFlag(KEY_FORCE_VISIBLE);
    }
}
