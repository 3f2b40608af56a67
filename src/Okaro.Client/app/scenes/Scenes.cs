namespace Okaro.Logic.GameManager;

/// <summary>The game's scenes, under their names in the engine.</summary>
public enum Scenes
{
    None,
    MainMenu,
}
