/*
 * Shows a story line with its speaker while the own farm is watched, and closes at the next tap.
 * Show takes the story from OwnerVGO and gives up before touching the HUD if the state or the
 * story forbids it. The tap listener lives from OnActivate to OnDeactivate, and OnTap brings the
 * HUD back.
 */
namespace Okaro.UI.Windows;

/// <summary>One line from a character of the player's own farm, shown in place of the HUD until the next tap.</summary>
public sealed class StoryWindow : WindowBase
{
    private TextExtension dialogueText = null!;
    private TextExtension speakerText = null!;
    private Image speakerImage = null!;
    private VBehaviorStory? vbStory;

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        CloseControl = CloseControls.ByCode;
        // Without an owner this is null, which the pattern below treats like a story that may not
        // be shown.
        vbStory = OwnerVGO?.Node.Get<VBehaviorStory>();
        if (
            GameController.CurrentState != GameControllerBase.States.WatchSelf
            || vbStory is not { IsAllowedToShow: true }
        )
        {
            Close();
            return;
        }

        if (MainMenuWindow.Instance.isOpen)
            MainMenuWindow.Instance.Close();
        var story = vbStory.GetStroy();
        dialogueText.Text = story == StringID.Empty ? "" : story.Text;
        ShowSpeaker(OwnerVGO!);
    }

    /// <summary>
    /// Reacts to a tap on any layer and at any point; the arguments are there only to match the
    /// event.
    /// </summary>
    public void OnTap(Vector2 Positon, TouchState.Layers layer, float TouchID)
    {
        dialogueText.Text = "";
        Close();
        if (!MainMenuWindow.Instance.isOpen)
            MainMenuWindow.Instance.Show();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        dialogueText = Child<TextExtension>("DialogueText");
        speakerText = Child<TextExtension>("SpeakerText");
        speakerImage = Child<Image>("SpeakerImage");
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // A reused window would otherwise hold its last line until Show writes the new one.
        dialogueText.Text = "";
        EventManager.AddListener<Vector2, TouchState.Layers, float>(InputEvents.ON_TAP, OnTap);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<Vector2, TouchState.Layers, float>(InputEvents.ON_TAP, OnTap);
    }

    private void ShowSpeaker(VGO speaker)
    {
        var name = speaker.Identifier.Name;
        speakerText.Text = speaker.Name.Text;
        // A speaker without a portrait is shown by its building icon.
        speakerImage.Sprite =
            AssetsManager.Instance.LoadSprite("Portraits/" + name) ?? GameResources.LoadBuildingIcon(name);
    }
}
