namespace Okaro.UI.Windows;

/// <summary>The name and picture by which a player is shown.</summary>
internal static class PlayerLook
{
    public static string NameOf(UserInfo player) =>
        string.IsNullOrEmpty(player.Username) ? UIText.Of("hud.nameless") : UIText.Literal(player.Username);

    public static Sprite? AvatarOf(UserInfo player) => Avatar(player.AvatarIndex);

    public static Sprite? Avatar(uint index) => GameResources.LoadAvatarIcon(UIText.Number(index));
}
