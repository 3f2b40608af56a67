/*
 * Builds a clan's data by hand and has the game receive it as the answer to its request for clan
 * information. Members are added through chained calls, then the whole is written as JSON when it
 * is served. Members must therefore be added before serving, as later ones do not reach an answer
 * already given.
 */
using System.Text.Json;
using Okaro.Logic.CoreLogic;
using Okaro.Testing;

namespace MeadowHold.Tests.Clans;

/// <summary>A clan that the tests answer in the server's place, with the player as one of its members.</summary>
internal sealed record ScriptedClan(string Name = "Oaks", string Description = "We grow wheat", bool IsPrivate = false)
{
    public const int Wheat = 168;

    /// <summary>
    /// The list is changed in place, and a copy made with a "with" expression would share it with
    /// the record it came from.
    /// </summary>
    private readonly List<Dictionary<string, object>> members = [];

    public string Code { get; init; } = "QWERTY";
    public int Limit { get; init; } = 30;
    public string Achievements { get; init; } = "";

    public ScriptedClan Member(
        string id,
        string name,
        ClanMemberRank rank,
        bool waiting = false,
        double nextRequest = 0,
        (int Item, uint Asked, uint Given)? request = null
    )
    {
        // The short keys are those of the wire format; the state is 0 for an applicant and 1 for a
        // member.
        var member = new Dictionary<string, object>
        {
            ["UUID"] = id,
            ["UN"] = name,
            ["R"] = (int)rank,
            ["S"] = waiting ? 0 : 1,
            ["NRT"] = nextRequest,
        };
        // The pattern does not match null, so a member without a request lacks all three keys
        // instead of carrying zeros.
        if (request is var (item, asked, given))
            (member["RRI"], member["RRC"], member["DRC"]) = (item, asked, given);
        members.Add(member);
        return this;
    }

    /// <summary>The player and so many more members, the first of them a co-leader.</summary>
    public ScriptedClan Crowd(Game game, int others, ClanMemberRank playerRank = ClanMemberRank.Leader)
    {
        Member(game.PlayerId, "Me", playerRank);
        // With two others this adds mate0 as co-leader and mate1 as plain member; with none the
        // player stands alone.
        for (var i = 0; i < others; i++)
            Member($"mate{i}", $"Mate {i}", i == 0 ? ClanMemberRank.CoLeader : ClanMemberRank.Member);
        return this;
    }

    /// <summary>
    /// The owner is written as given and is not checked against the members, so a caller must name
    /// one who was added if the two are to agree.
    /// </summary>
    public string Json(string ownerId) =>
        JsonSerializer.Serialize(
            new Dictionary<string, object>
            {
                ["CC"] = Code,
                ["OI"] = new Dictionary<string, object> { ["UUID"] = ownerId },
                ["N"] = Name,
                ["D"] = Description,
                ["IP"] = IsPrivate,
                ["MLTJ"] = 5,
                ["MMC"] = Limit,
                ["S"] = 0,
                ["FD"] =
                    """{"SI":2,"SC":"RGBA(0.780, 0.075, 0.149, 1.000)","BI":9,"BC":"RGBA(1.000, 1.000, 1.000, 1.000)","PI":-3}""",
                ["AD"] = Achievements,
                ["M"] = members,
            }
        );

    /// <summary>From now on the player's clan data are these.</summary>
    public void Serve(Game game, string? ownerId = null) =>
        game.Requests.Answer("Get_Clans_Info", GetDataStatus.Avaialable, Json(ownerId ?? game.PlayerId));

    /// <summary>
    /// Answers that no clan data is available, with no JSON beside it, so the game's next request
    /// finds the player without a clan.
    /// </summary>
    public static void Dissolve(Game game) => game.Requests.Answer("Get_Clans_Info", GetDataStatus.NotAvaialable);
}
