/*
 * Keeps a flat list of the stories open at the player's level and gives out a random one on
 * request. The list is built from the tiers shortly after the game starts and again at each
 * level-up heard while the behaviour is active. Callers are expected to ask IsAllowedToShow before
 * GetStroy, since GetStroy itself does not check the pause but restarts it.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>Short stories that an object tells, more of them as the player's level rises, with a pause between two.</summary>
public class VBehaviorStory : VBehaviorBase
{
    private const string KEY_COOL_TIME = "CT";
    private const string KEY_TIERS = "TS";
    private const float FIRST_UPDATE_DELAY = 1f;

    private readonly List<StringID> stories = [];

    public TierStory[]? Tiers { get; set; }

    /// <summary>The least number of seconds between two stories.</summary>
    public double CoolTime { get; set; }

    /// <summary>The server time of the last story since the application started.</summary>
    public double ShowedTime { get; private set; }

    /// <summary>
    /// With a CoolTime of 60 and a story told at 1000, this is false at 1059 and true from 1060 on.
    /// ShowedTime starts at 0, so before the first story the whole server time counts as elapsed.
    /// </summary>
    public bool IsAllowedToShow => CoolTime <= ServerInfo.Instance.CurrentTime - ShowedTime;

    /// <summary>Picks a story at random and starts the pause, even when there is none to tell.</summary>
    public StringID GetStroy()
    {
        ShowedTime = ServerInfo.Instance.CurrentTime;
        return stories.Count == 0
            ? StringID.Empty
            : LocalizationManager.Instance.Get(stories[RandomGenerator.Random(0, stories.Count - 1)].ID);
    }

    public override void Serialize(ISerializeObject data)
    {
        data.AddFloat64(KEY_COOL_TIME, CoolTime);
        data.AddRecords(KEY_TIERS, Tiers);
    }

    public override void Deserialize(ISerializeObject data)
    {
        // A record without a cool time sets it to 0, which means no pause, but one without tiers
        // keeps those already held.
        CoolTime = data.Contains(KEY_COOL_TIME) ? data.GetFloat64(KEY_COOL_TIME) : 0;
        Tiers = data.GetRecords(KEY_TIERS, () => new TierStory()) ?? Tiers;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Subscribed on creation and not on activation, so that the start of the game is heard
        // even while the mode has the behaviour switched off.
        EventManager.AddListener(GameEvents.GAME_STARTED, OnGameStarted);
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        EventManager.RemoveListener(GameEvents.GAME_STARTED, OnGameStarted);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener<uint>(UserEvents.LEVEL_UP, OnLevelUp);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<uint>(UserEvents.LEVEL_UP, OnLevelUp);
    }

    private void OnGameStarted()
    {
        EventManager.RemoveListener(GameEvents.GAME_STARTED, OnGameStarted);
        // Until this job has run, or a level-up comes first, the list is empty and GetStroy
        // returns StringID.Empty.
        JobManager.Instance.AddOnce(UpdateStories, FIRST_UPDATE_DELAY);
    }

    /// <summary>
    /// The level sent is not used: TierStory.IsActive reads CurrentPlayer.Level, which must
    /// therefore be raised before the event is broadcast.
    /// </summary>
    private void OnLevelUp(uint level) => UpdateStories();

    private void UpdateStories()
    {
        // Rebuilt from nothing each time, as adding to the old list would repeat the lower tiers.
        // With tiers opening at levels 1, 5 and 10, a player of level 7 gets the stories of the
        // first two.
        stories.Clear();
        stories.AddRange((Tiers ?? []).Where(tier => tier.IsActive).SelectMany(tier => tier.StoriesText ?? []));
    }

    /// <summary>The stories that open at one level. They stay open; the upper level is only carried.</summary>
    public sealed class TierStory : DefinitionPart
    {
        private const string KEY_MIN_LEVEL = "ML";
        private const string KEY_MAX_LEVEL = "MX";
        private const string KEY_STORIES = "ST";

        public uint MinLevel { get; set; } = 1;

        public uint MaxLevel { get; set; } = 1;

        public StringID[]? StoriesText { get; set; }

        public bool IsActive => CurrentPlayer.Level >= MinLevel;

        public override void Serialize(ISerializeObject data)
        {
            data.AddUInt32(KEY_MIN_LEVEL, MinLevel);
            data.AddUInt32(KEY_MAX_LEVEL, MaxLevel);
            // Only the numbers of the texts are stored; Deserialize looks them up again.
            if (StoriesText is { Length: > 0 })
                data.AddArray(KEY_STORIES).AddRange(StoriesText.Select(story => story.ID));
        }

        public override void Deserialize(ISerializeObject data)
        {
            if (data.Contains(KEY_MIN_LEVEL))
                MinLevel = data.GetUInt32(KEY_MIN_LEVEL);
            if (data.Contains(KEY_MAX_LEVEL))
                MaxLevel = data.GetUInt32(KEY_MAX_LEVEL);
            if (data.Contains(KEY_STORIES))
                StoriesText = Array.ConvertAll(
                    data.GetArray(KEY_STORIES).GetRange<int>(),
                    LocalizationManager.Instance.Get
                );
        }
    }
}
