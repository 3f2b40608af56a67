/*
 * Registers itself with the subsystem updater and describes one request for the loading stage,
 * whose answer LoadData keeps as a tree. Initialize then takes the clan and chat sections out of
 * that tree, and GetSettings gives a section by any other name. Until an answer has been loaded,
 * the sections are null.
 */
namespace Okaro.Logic.GameManager;

/// <summary>The server's switches and addresses for features, by section.</summary>
public sealed class ApplicationSettingsManager : Singleton<ApplicationSettingsManager>, IUpdatableSubSystem
{
    public const string CLAN_SETTINGS_KEY = "CLN";
    public const string CHAT_SETTINGS_KEY = "CHT";

    private ISerializeObject? data;

    private ApplicationSettingsManager() => SubSystemUpdater.Instance.Register(this);

    public Settings? Clan { get; private set; }
    public Settings? Chat { get; private set; }

    public IReadOnlyList<IUpdatableSubSystem>? LoadDataPrerequisites => null;
    public IReadOnlyList<DataRequestsInfo> DataRequests =>
        [
            new(
                SubSystemDataManager.ApplicationSettings,
                UpdatingStages.Loading,
                LogicProxy.Get_Application_Settings,
                LoadData,
                LoadData
            ),
        ];
    public IReadOnlyList<StateRequestsInfo>? StateRequests => null;
    /// <summary>
    /// Goes by the tree alone, so an answer that lacks both sections still counts as loaded.
    /// </summary>
    public bool DataLoaded => data is not null;
    public bool StateLoaded => true;

    public void LoadData(ISerializeObject data)
    {
        this.data = data;
        Initialize();
    }

    /// <summary>
    /// Replaces both sections from the tree held now. A Settings object taken earlier goes on
    /// reading the tree it was made with.
    /// </summary>
    public void Initialize()
    {
        Clan = GetSettings(CLAN_SETTINGS_KEY);
        Chat = GetSettings(CHAT_SETTINGS_KEY);
    }

    /// <summary>
    /// Null stands both for no answer yet and for a section that the answer lacks, so callers must
    /// check before they read.
    /// </summary>
    public Settings? GetSettings(string name) =>
        data is not null && data.Contains(name) ? new(data.GetObject(name)) : null;

    /// <summary>One section, which answers with the caller's default for a key that it lacks.</summary>
    public sealed class Settings(ISerializeObject data)
    {
        public bool GetBoolean(string name, bool @default) => data.Contains(name) ? data.GetBoolean(name) : @default;

        public int GetInt32(string name, int @default) => data.Contains(name) ? data.GetInt32(name) : @default;

        public string GetString(string name, string @default) => data.Contains(name) ? data.GetString(name) : @default;

        public IEnumerable<ISerializeObject> GetObjects(string name) =>
            data.Contains(name) ? data.GetObjects(name) : [];
    }
}
