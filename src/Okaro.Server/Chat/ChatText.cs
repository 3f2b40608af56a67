namespace Okaro.Server.Chat;

/// <summary>A line as the chat relays it: without controls or direction overrides, and no longer than the input keeps.</summary>
internal static class ChatText
{
    /// <summary>Empty when nothing is left to say. Blanks stay, so that the sender's client knows its own line again.</summary>
    public static string Clean(string text)
    {
        var kept = new string([.. text.Where(ClanText.IsShown)]);
        return string.IsNullOrWhiteSpace(kept) ? "" : ChatLimits.Clip(kept);
    }
}
