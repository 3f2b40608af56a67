namespace ChatSystem;

/// <summary>What a line of chat may be, on the client's input and on the server alike.</summary>
public static class ChatLimits
{
    /// <summary>The most UTF-16 code units of a line that the server relays; the input keeps no more.</summary>
    /// <remarks>Well inside the client's 4096-byte datagram, whose other fields take at most a few dozen bytes.</remarks>
    public const int MaxLineLength = 300;

    /// <summary>The text cut at <see cref="MaxLineLength"/>, never between the two halves of a character.</summary>
    public static string Clip(string text)
    {
        if (text.Length <= MaxLineLength)
            return text;
        return text[..(char.IsHighSurrogate(text[MaxLineLength - 1]) ? MaxLineLength - 1 : MaxLineLength)];
    }
}
