/*
 * Loads a player's preferences from the server, hands language and sound to their managers, and
 * keeps the free values in a map. The request carries the user's UUID, so the user is named as a
 * prerequisite. Save gathers the present values back from the managers and the map and sends them
 * as one whole. The setters change only the map, so a change reaches the server with the next
 * Save.
 */
namespace Okaro.Logic.UserSystem;

/// <summary>What the server keeps of a player's preferences: language, sound, and free values under short keys.</summary>
public sealed class Settings : IUpdatableSubSystem
{
    public const string KEY_LANGUAGE = "L";
    public const string KEY_MUSIC_MUTE = "MM";
    public const string KEY_SFX_MUTE = "SM";
    public const string KEY_ADDITIONAL_DATA = "AD";

    private readonly AdditionalDataMap additionalData = [];

    public Settings() => SubSystemUpdater.Instance.Register(this);

    public IReadOnlyList<IUpdatableSubSystem> LoadDataPrerequisites => [User];
    public IReadOnlyList<DataRequestsInfo>? DataRequests => null;
    public IReadOnlyList<StateRequestsInfo> StateRequests =>
        [
            new(
                SubSystemDataManager.Settings,
                UpdatingStages.Loading,
                LogicProxy.Get_User_Settings_Data,
                User.Info.UUID,
                LoadData,
                LoadData
            ),
        ];
    public bool DataLoaded => true;
    public bool StateLoaded => true;

    private static User User => UserManager.Instance.User;

    public void LoadData(ISerializeObject data, long version)
    {
        var kept = data.GetInt32(KEY_LANGUAGE);
        // A language asked for at launch wins over the one kept by the server. TakeRequested gives
        // it once, so a later load follows the server. With 1 requested and 2 kept, wanted is 1,
        // and the difference brings about the save below.
        var wanted = StartLanguage.TakeRequested() ?? kept;
        // An id that no known language has leaves the current language as it is.
        foreach (var language in LocalizationManager.Instance.Languages.Where(known => known.ID == wanted).Take(1))
            LocalizationManager.CurrentLanguage = language;

        // One test covers both switches: an answer without the music key leaves both as they are.
        if (data.Contains(KEY_MUSIC_MUTE))
        {
            AudioManager.Instance.SetMute(data.GetBoolean(KEY_MUSIC_MUTE), AudioManager.SoundTypes.Music);
            AudioManager.Instance.SetMute(data.GetBoolean(KEY_SFX_MUTE), AudioManager.SoundTypes.Effect);
        }

        if (data.Contains(KEY_ADDITIONAL_DATA))
        {
            var values = data.GetObject(KEY_ADDITIONAL_DATA);
            // Merges into the map: a key that the answer has is overwritten, and one that it lacks
            // keeps its value.
            for (var i = 0; i < values.Count; i++)
                additionalData[values[i]] = values.GetObject<object?>(values[i]);
        }

        // Must come after sound and free values are applied, since Save sends those too and would
        // otherwise overwrite the server's with the ones from before the load.
        if (wanted != kept)
            Save();
        // Writes the language to the local profile even when nothing is sent, so that the next
        // launch can start in it.
        StartLanguage.Remember();
    }

    /// <summary>Sends all settings to the server; nothing that was set is kept before this.</summary>
    public void Save()
    {
        StartLanguage.Remember();
        LogicProxy.Send_User_Settings_Data(
            User.Info.UUID,
            LocalizationManager.CurrentLanguage.ID,
            AudioManager.Instance.GetMute(AudioManager.SoundTypes.Music),
            AudioManager.Instance.GetMute(AudioManager.SoundTypes.Effect),
            AdditionalDataText()
        );
    }

    public void SetAdditionalBoolean(string key, bool value) => SetAdditionalData(key, value);

    public void SetAdditionalInteger(string key, int value) => SetAdditionalData(key, value);

    public void SetAdditionalString(string key, string? value) => SetAdditionalData(key, value);

    /// <summary>
    /// Null is stored like any value: the key then counts as present, so its default is no longer
    /// given, and the integer getter answers 0.
    /// </summary>
    public void SetAdditionalData(string key, object? value) => additionalData[key] = value;

    public bool GetAdditionalBoolean(string key, bool @default) => GetAdditionalData(key, @default);

    public string? GetAdditionalString(string key, string? @default) => GetAdditionalData(key, @default);

    // A number comes back from the server as whichever type the tree chose for it.
    public int GetAdditionalData(string key, int @default) =>
        additionalData.TryGetValue(key, out var value)
            ? Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture)
            : @default;

    /// <summary>
    /// A plain cast without conversion: the stored value must already be a T, or this throws. A
    /// call with an int default goes to the converting overload above.
    /// </summary>
    public T GetAdditionalData<T>(string key, T @default) =>
        additionalData.TryGetValue(key, out var value) ? (T)value! : @default;

    private string AdditionalDataText()
    {
        if (additionalData.Count == 0)
            return "";

        var tree = Serialization.CreateSerializer();
        foreach (var (key, value) in additionalData)
            tree.AddObject(key, value);
        return tree.Content;
    }

    public sealed class AdditionalDataMap : Dictionary<string, object?>;
}
