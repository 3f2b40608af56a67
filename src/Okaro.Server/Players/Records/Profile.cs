namespace Okaro.Server.Players;

/// <summary>Who a player is, and how they have set up the game.</summary>
internal sealed class Profile
{
    /// <summary>Others read it wherever the player shows, so it is kept as a clan's texts are, however it came.</summary>
    public string Name
    {
        get;
        set => field = ClanText.PlayerName(value);
    } = "";
    public string Email { get; set; } = "";
    public uint Avatar { get; set; }
    public int Language { get; set; }
    public bool MusicMuted { get; set; }
    public bool SoundMuted { get; set; }

    /// <summary>The client's own flags, as the text of a JSON object.</summary>
    public string? AdditionalSettings { get; set; }

    public string? PushId { get; set; }
    public int PushService { get; set; }
    public long CharityGiven { get; set; }
}
