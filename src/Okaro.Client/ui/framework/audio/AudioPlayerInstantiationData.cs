namespace Okaro.Logic.AudioSystem;

/// <summary>What a player taken from the pool is to play.</summary>
public sealed record AudioPlayerInstantiationData(AudioClip Clip);
