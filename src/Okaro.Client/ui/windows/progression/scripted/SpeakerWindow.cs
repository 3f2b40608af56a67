namespace Okaro.UI.Windows;

/// <summary>A scripted window whose character steps aside for other windows, and returns when the HUD leaves.</summary>
public abstract class SpeakerWindow : ScriptedWindow
{
    protected virtual bool KeepsCharacter(WindowBase openedWindow) =>
        openedWindow is MainMenuWindow || openedWindow == this;

    protected override void UISpaceCharacterDisableCertifier(WindowBase openedWindow)
    {
        if (windowCharacterScript is { Enabled: true } character)
            character.Node.SetActive(KeepsCharacter(openedWindow));
    }

    protected override void UISpaceCharacterEnableCertifier(WindowBase closedWindow)
    {
        if (closedWindow is MainMenuWindow)
            windowCharacterScript?.Node.SetActive(true);
    }
}
