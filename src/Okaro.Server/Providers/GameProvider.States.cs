/*
 * Answers the client's requests for saved state as JSON text and changes nothing. Experience,
 * money and settings come from the connection's own player, while the map and single buildings are
 * looked up by the given id and may belong to someone else.
 */
namespace Okaro.Server.Providers;

internal sealed partial class GameProvider
{
    public string Get_XP_State(string uuid) =>
        new JsonObject { ["V"] = Player.Holdings.Experience, ["L"] = Player.Level }.ToJsonString();

    public string Get_Resources_State(string uuid) =>
        new JsonObject { ["SCA"] = Player.Holdings.Coins, ["HCA"] = Player.Holdings.Gems }.ToJsonString();

    /// <summary>
    /// Missing additional settings are sent as an empty object, so "AD" can be parsed in either
    /// case.
    /// </summary>
    public string Get_User_Settings(string uuid)
    {
        var profile = Player.Profile;
        return new JsonObject
        {
            ["L"] = profile.Language,
            ["MM"] = profile.MusicMuted,
            ["SM"] = profile.SoundMuted,
        }
            .With("AD", JsonNode.Parse(profile.AdditionalSettings ?? "{}"))
            .ToJsonString();
    }

    public string Get_Map_Data(string uuid, bool hasPartialMap)
    {
        if (World.Accounts.Find(uuid) is not { } owner)
            return "";

        var writer = new MapWriter(owner, Catalogue);
        // Ownership is tested first, so a visitor gets the visitor's map whatever hasPartialMap
        // says; the owner gets either ids or full records.
        var map =
            !Is_UUID_OK(uuid) ? writer.ForVisitor()
            : hasPartialMap ? writer.Ids()
            : writer.Records();
        return map.ToJsonString();
    }

    public string Get_VGO_Data(string uuid, string ouid) =>
        World.Accounts.Find(uuid) is { } owner && owner.Farm.FindOwned(ouid) is { } building
            ? new InstanceWriter(owner, Catalogue).Instance(building).ToJsonString()
            : "";
}
