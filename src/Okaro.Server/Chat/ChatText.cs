namespace Okaro.Server.Chat;

/// <summary>A line as the chat relays it: without controls or direction overrides, and no longer than the input keeps.</summary>
internal static class ChatText
{
    /// <summary>Empty when nothing is left to say.</summary>
    public static string Clean(string text)
    {
        var kept = new string([.. text.Where(ClanText.IsShown)]).Trim();
        if (kept.Length <= ChatLimits.MaxLineLength)
            return kept;

        // A pair of surrogates stands for one character, and half of one is not text.
        var end = char.IsHighSurrogate(kept[ChatLimits.MaxLineLength - 1])
            ? ChatLimits.MaxLineLength - 1
            : ChatLimits.MaxLineLength;
        return kept[..end];
    }
}
