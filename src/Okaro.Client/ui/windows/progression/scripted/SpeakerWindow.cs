namespace Okaro.UI.Windows;

/// <summary>A scripted window whose character steps aside for other windows, and returns when the HUD leaves.</summary>
public abstract class SpeakerWindow : ScriptedWindow
{
    protected virtual bool KeepsCharacter(WindowBase OpenedWindow) =>
        OpenedWindow is MainMenuWindow || OpenedWindow == this;

    protected override void UISpaceCharacterDisableCertifier(WindowBase OpenedWindow)
    {
        if (windowCharacterScript is { Enabled: true } character)
            character.Node.SetActive(KeepsCharacter(OpenedWindow));
    }

    protected override void UISpaceCharacterEnableCertifier(WindowBase ClosedWindow)
    {
        if (ClosedWindow is MainMenuWindow)
            windowCharacterScript?.Node.SetActive(true);
    }
}
