namespace Okaro.Server.Content;

/// <summary>How clans are founded and filled, how members ask each other for goods, and the neighbours' own clans.</summary>
public sealed class ClanRules
{
    /// <summary>So that the co-operation medals, the highest of which needs 25 members, can be won.</summary>
    public const int LeastMemberLimit = 25;

    internal ClanRules(ContentNode clans)
    {
        clans.Map.Allowing(
            "foundingLevel",
            "memberLimit",
            "requestWait",
            "maxRequestCount",
            "requestLayers",
            "advertSkipsPerDay",
            "advertSkipSeconds",
            "neighbourClans",
            "phrases"
        );
        FoundingLevel = clans.Optional("foundingLevel")?.Count ?? 10;
        MemberLimit = clans.Optional("memberLimit")?.Positive ?? 30;
        if (MemberLimit < LeastMemberLimit)
            throw clans["memberLimit"].Fault($"a clan must have room for at least {LeastMemberLimit} members");
        RequestWait = clans.Optional("requestWait")?.Count ?? 8 * 3600;
        if (RequestWait >= Moment.Day)
            throw clans["requestWait"].Fault("the wait between requests must be under a day");
        MaxRequestCount = clans.Optional("maxRequestCount")?.Positive ?? 10;
        RequestLayers = [.. clans.ItemsOf("requestLayers").Select(layer => layer.Int)];
        AdvertSkipsPerDay = clans.Optional("advertSkipsPerDay")?.Count ?? 3;
        AdvertSkipSeconds = clans.Optional("advertSkipSeconds")?.Count ?? (uint)Moment.Day;
        NeighbourClans = [.. clans.ItemsOf("neighbourClans").Select(ReadClan)];
        Phrases = (clans.Optional("phrases")?.Map.Members ?? []).ToDictionary(
            phrase => phrase.Key,
            phrase => (IReadOnlyList<Phrase>)[.. phrase.Value.Items.Select(ReadPhrase)]
        );
    }

    public uint FoundingLevel { get; }
    public int MemberLimit { get; }

    /// <summary>Seconds from a request until its owner may ask again.</summary>
    public uint RequestWait { get; }
    public int MaxRequestCount { get; }

    /// <summary>The layers of the goods that members may ask for; none names the barn's.</summary>
    public IReadOnlyList<int> RequestLayers { get; }
    public uint AdvertSkipsPerDay { get; }

    /// <summary>How much of the wait a watched advert takes away.</summary>
    public uint AdvertSkipSeconds { get; }
    public IReadOnlyList<NeighbourClan> NeighbourClans { get; }

    /// <summary>What neighbours say in a clan's chat, by occasion: "greeting", "welcome", "thanks", "reply".</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<Phrase>> Phrases { get; }

    /// <summary>A line in both languages.</summary>
    public sealed record Phrase(string English, string Persian)
    {
        public string In(int language) => language == TextTable.Persian ? Persian : English;
    }

    /// <param name="Kind">"welcoming", "private" or "high".</param>
    /// <param name="Members">How many neighbours belong to it besides its leader.</param>
    public sealed record NeighbourClan(
        string Kind,
        Phrase Name,
        Phrase Description,
        bool IsPrivate,
        uint JoinLevel,
        string Flag,
        int Members
    );

    private static NeighbourClan ReadClan(ContentNode clan)
    {
        clan.Map.Allowing("kind", "name", "description", "private", "joinLevel", "flag", "members");
        return new(
            clan["kind"].Text,
            ReadPhrase(clan["name"]),
            ReadPhrase(clan["description"]),
            clan.Optional("private")?.Flag ?? false,
            clan["joinLevel"].Count,
            clan["flag"].ToJson(),
            clan["members"].Int
        );
    }

    internal static Phrase ReadPhrase(ContentNode phrase)
    {
        phrase.Map.Allowing("en", "fa");
        return new(phrase["en"].Text, phrase["fa"].Text);
    }
}
