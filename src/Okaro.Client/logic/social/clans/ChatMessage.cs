namespace Okaro.Logic.ClanSystem;

/// <summary>One line of chat. The chat server gives it its number, and its time in seconds since 1970.</summary>
public readonly record struct ChatMessage(UserInfo Sender, int ID, long Time, string Message);
