namespace Okaro.Logic.CoreLogic;

/// <summary>The data sets: for each, the identifier of the copy held (-1 when the device has none) and its JSON text.</summary>
public interface IDataSetProvider
{
    int Get_Assets_Identifier(string uuid);
    string Get_Assets(string uuid);

    int Get_VLayers_Identifier(string uuid);
    string Get_VLayers(string uuid);

    int Get_VGOs_Definition_Identifier(string uuid);
    string Get_VGOs_Definition(string uuid);

    int Get_Localization_Identifier(string uuid);
    string Get_Localization(string uuid);

    int Get_LevelUp_Identifier(string uuid);
    string Get_LevelUp(string uuid);

    int Get_Quests_Identifier(string uuid);
    string Get_Quests(string uuid);

    int Get_Directors_Identifier(string uuid);
    string Get_Directors(string uuid);

    int Get_Achievements_Identifier(string uuid);
    string Get_Achievements(string uuid);

    int Get_Formulas_Identifier(string uuid);
    string Get_Formulas(string uuid);

    int Get_Application_Settings_Identifier(string uuid);
    string Get_Application_Settings(string uuid);

    int Get_Building_Count_Price_Identifier(string uuid);
    string Get_Building_Count_Price(string uuid);

    /// <summary>Every application version is served the same table.</summary>
    int Get_Building_Count_Price_Identifier(uint version) => Get_Building_Count_Price_Identifier("");
    string Get_Building_Count_Price(uint version) => Get_Building_Count_Price("");
}
