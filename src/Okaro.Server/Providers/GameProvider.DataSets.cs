/*
 * Hands out the content's data sets, each through a pair of calls: one gives the set's identifier,
 * the other its JSON. Most pairs read both straight from Content. The application settings differ,
 * as their text is completed for the session and their identifier is worked out from the finished
 * text.
 */
namespace Okaro.Server.Providers;

internal sealed partial class GameProvider
{
    public int Get_Assets_Identifier(string uuid) => Content[DataSetKind.Assets].Identifier;

    public string Get_Assets(string uuid) => Content[DataSetKind.Assets].Json;

    public int Get_VLayers_Identifier(string uuid) => Content[DataSetKind.Layers].Identifier;

    public string Get_VLayers(string uuid) => Content[DataSetKind.Layers].Json;

    public int Get_VGOs_Definition_Identifier(string uuid) => Content[DataSetKind.Definitions].Identifier;

    public string Get_VGOs_Definition(string uuid) => Content[DataSetKind.Definitions].Json;

    public int Get_Localization_Identifier(string uuid) => Content[DataSetKind.Localization].Identifier;

    public string Get_Localization(string uuid) => Content[DataSetKind.Localization].Json;

    public int Get_LevelUp_Identifier(string uuid) => Content[DataSetKind.Levels].Identifier;

    public string Get_LevelUp(string uuid) => Content[DataSetKind.Levels].Json;

    public int Get_Quests_Identifier(string uuid) => Content[DataSetKind.Quests].Identifier;

    public string Get_Quests(string uuid) => Content[DataSetKind.Quests].Json;

    public int Get_Directors_Identifier(string uuid) => Content[DataSetKind.Directors].Identifier;

    public string Get_Directors(string uuid) => Content[DataSetKind.Directors].Json;

    public int Get_Achievements_Identifier(string uuid) => Content[DataSetKind.Achievements].Identifier;

    public string Get_Achievements(string uuid) => Content[DataSetKind.Achievements].Json;

    public int Get_Formulas_Identifier(string uuid) => Content[DataSetKind.Formulas].Identifier;

    public string Get_Formulas(string uuid) => Content[DataSetKind.Formulas].Json;

    public int Get_Building_Count_Price_Identifier(string uuid) => Content[DataSetKind.BuildingPrices].Identifier;

    public string Get_Building_Count_Price(string uuid) => Content[DataSetKind.BuildingPrices].Json;

    /// <summary>
    /// Taken from the text as sent, not from Content, so that it changes with the chat address and
    /// always belongs to what Get_Application_Settings returns.
    /// </summary>
    public int Get_Application_Settings_Identifier(string uuid) => DataSet.IdentifierOf(Get_Application_Settings(uuid));

    /// <summary>A chat section that names no address gets that of our own chat server, which only the connection knows.</summary>
    public string Get_Application_Settings(string uuid)
    {
        // Parsed anew at each call, so the address written below stays in this copy and does not
        // reach the shared content.
        var settings = JsonNode.Parse(Content[DataSetKind.ApplicationSettings].Json)!;
        // A missing, null or empty address is filled in; settings without a chat section go out
        // without one.
        if (settings["CHT"] is JsonObject chat && string.IsNullOrEmpty((string?)chat["A"]))
            chat["A"] = Run.Session.ChatAddress;
        return settings.ToJsonString();
    }
}
