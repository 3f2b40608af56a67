namespace ChatSystem.Client;

/// <summary>A user has joined or left the clan's channel, at a time in seconds since 1970.</summary>
public sealed record JoiningEventArgs(long Time, string User);
