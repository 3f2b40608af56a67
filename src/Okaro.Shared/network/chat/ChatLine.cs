namespace ChatSystem;

/// <summary>A line of chat as the server relays it.</summary>
/// <param name="Timestamp">Seconds since 1970.</param>
public sealed record ChatLine(int Id, long Timestamp, string From, string Text);
