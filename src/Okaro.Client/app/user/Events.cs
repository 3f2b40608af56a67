namespace Okaro.Logic.UserSystem;

/// <summary>The event codes of the player's experience and friends.</summary>
public static partial class Events
{
    [Event]
    public const string PARTNERS_LIST_REFRESHED = "PLR";

    [Event]
    public const string CONNECTION_REQUESTS_REFRESHED = "CRR";

    [Event]
    public const string USER_INFO_UPDATED = "UIU";

    /// <summary>A comment was left on, or taken off, a wall that the player writes on or owns.</summary>
    [Event]
    public const string COMMENTS_CHANGED = "UCC";

    /// <summary>The own wall's news has been heard of, or read.</summary>
    [Event]
    public const string COMMENT_NEWS_CHANGED = "UCN";

    [Event(typeof(uint))]
    public const string XP_ADDED = "UXPA";

    [Event(typeof(uint))]
    public const string LEVEL_UP = "ULU";
}
