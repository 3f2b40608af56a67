using System.Globalization;
using Okaro.Engine.UI;

namespace Okaro.Data.Localization;

/// <summary>Serves the numbered texts of the current language from the server's localisation data set.</summary>
public sealed class LocalizationManager : Singleton<LocalizationManager>, IUpdatableSubSystem
{
    public const string KEY_LANGUAGE_NAME = "N";
    public const string KEY_UNICODE = "U";
    public const string KEY_STRINGS_DATA = "D";

    private static Language currentLanguage;

    private readonly List<Language> languages = [];
    private readonly Dictionary<int, StringInfo> strings = [];
    private ISerializeObject? loadedData;
    private ISerializeObject? stringsData;

    static LocalizationManager() => ProcessState.OnReset(() => currentLanguage = default);

    private LocalizationManager()
    {
        Adopt(StartLanguage.Value ?? BuildSystemHelper.DEFAULT_LANGUAGE);
        SubSystemUpdater.Instance.Register(this);
    }

    /// <summary>Setting a language with another number reloads the texts.</summary>
    public static Language CurrentLanguage
    {
        get => currentLanguage;
        set
        {
            // Creating the manager sets the default language, so it must come before the comparison.
            var manager = Instance;
            if (value.ID == currentLanguage.ID)
                return;
            Adopt(value);
            manager.Reload();
        }
    }

    public Language[] Languages => [.. languages];

    public IReadOnlyList<IUpdatableSubSystem>? LoadDataPrerequisites => null;

    public IReadOnlyList<DataRequestsInfo> DataRequests =>
        [
            new(
                SubSystemDataManager.Localization,
                UpdatingStages.Loading,
                LogicProxy.Get_Localization,
                LoadData,
                LoadData
            ),
        ];

    public IReadOnlyList<StateRequestsInfo>? StateRequests => null;

    public bool DataLoaded { get; private set; }

    public bool StateLoaded => true;

    /// <summary>The text of a number; <see cref="StringID.Empty"/> when the current language has none.</summary>
    public StringID Get(int id)
    {
        if (strings.TryGetValue(id, out var cached))
            return cached.value;

        var key = id.ToString(CultureInfo.InvariantCulture);
        if (stringsData is null || !stringsData.Contains(key))
            return StringID.Empty;
        var text = new StringID(id, stringsData.GetString(key));
        strings[id] = new StringInfo(text, currentLanguage.Unicode);
        return text;
    }

    /// <summary>The text of a readable key, such as "shop.title".</summary>
    public StringID Get(string key) => Get(TextKey.IdOf(key));

    /// <summary>Takes a data set. When it lacks the current language, the texts in use stay.</summary>
    public void LoadData(ISerializeObject data)
    {
        DataLoaded = true;
        loadedData = data;
        languages.Clear();
        strings.Clear();
        for (var i = 0; i < data.Count; i++)
        {
            var entry = data.GetObject(data[i]);
            var id = int.Parse(data[i], CultureInfo.InvariantCulture);
            languages.Add(new Language(id, entry.GetString(KEY_LANGUAGE_NAME), entry.GetBoolean(KEY_UNICODE)));
            if (id == currentLanguage.ID)
                stringsData = entry.GetObject(KEY_STRINGS_DATA);
        }
    }

    private static void Adopt(Language language)
    {
        currentLanguage = language;
        ReadingDirection.IsRightToLeft = language.Unicode;
    }

    // The delivered data set is the one in the cache, and is still here when local files are switched off.
    private void Reload()
    {
        if (loadedData is not null)
            LoadData(loadedData);
    }

    private readonly record struct StringInfo(StringID value, bool needsConversion);
}
