/*
 * Gives each window event a short string code that senders and listeners can share through a
 * constant. The attribute above a constant lists the types that go with the event, in order, and a
 * bare one lists none. Whoever listens by code matches the text itself, so a constant can be
 * renamed along with its uses, but a changed value no longer reaches a listener that holds the old
 * text. The values here all differ, and a new one must too, since the compiler accepts two
 * constants with the same text.
 */
namespace Okaro.UI;

/// <summary>The event codes of the windows. Timelines and quests listen to many of them by code.</summary>
public static partial class Events
{
    [Event(typeof(WindowBase))]
    public const string WINDOW_OPENED = "UIWO";

    [Event(typeof(WindowBase))]
    public const string WINDOW_CLOSED = "UIWC";

    [Event(typeof(GameControllerBase.States))]
    public const string GAME_CONTROLLER_STATE_CHANGED = "UIGCSC";

    [Event(typeof(VGO), typeof(VGOIdentifier), typeof(int), typeof(Vector3))]
    public const string UI_NOTIFICATION_UPDATE = "UNU";

    [Event(typeof(VGO))]
    public const string UI_PRODUCTION_CONFIRMED = "UIPC";

    /// <summary>
    /// Lists the VGO, while the finish event below lists no type and so does not say which object
    /// was moved.
    /// </summary>
    [Event(typeof(VGO))]
    public const string UI_BUILDING_PLACEMENT_CANCEL = "UBPC";

    [Event]
    public const string UI_BUILDING_PLACEMENT_MOVMENT_FINISH = "UBPMF";

    [Event]
    public const string SKIP_BUILDING_WINDOW_IS_VISIBLE = "SBWIV";

    [Event]
    public const string SHOP_CLOSE_CONTROL_CODE = "SCCC";

    [Event]
    public const string SHOP_CLOSE_CONTROL_WORLD = "SCCW";

    [Event]
    public const string RSS_CLOSE_CONTROL_CODE = "RSSCCC";

    [Event]
    public const string RSS_CLOSE_CONTROL_WORLD = "RSSCCW";

    [Event]
    public const string RSS_MAIN_WINDOW_SHOW = "RSSMS";

    [Event]
    public const string RSS_SELL_WINDOW_SHOW = "RSSSS";

    [Event]
    public const string ITEM_SELECTED_TO_SELL_IN_RSS = "ISTSRSS";

    [Event]
    public const string SOFTCURRENCY_ACHIVED_FROM_ORDER_BOARD = "SAFOB";

    [Event]
    public const string XP_ACHIVED_FROM_ORDER_BOARD = "XAFOB";

    [Event]
    public const string NEWSPAPER_FIRSTPAGE_OPENED = "NPFPO";

    [Event]
    public const string FISHING_FINISHD_WITH_NO_RESULT = "FFWNR";

    [Event(typeof(VGO))]
    public const string CHEST_OPENED = "CO";

    [Event]
    public const string USERNAME_CHANGED = "UIUC";

    [Event]
    public const string EMAIL_CHANGED = "UIEC";

    [Event]
    public const string USERNAME_IS_VALID = "UIUIV";

    /// <summary>
    /// Unlike UIUIV above, this code does not follow the words of its name, so copy it as it
    /// stands.
    /// </summary>
    [Event]
    public const string USERNAME_IS_INVALID = "UIII";

    [Event]
    public const string LEAGUE_REWARD_EFFECT_BEGAN = "LREB";

    [Event]
    public const string LEAGUE_REWARD_EFFECT_FINISHED = "LREF";

    [Event]
    public const string MAP_IS_READY_FOR_FOCUS = "MIRFF";

    /// <summary>A global mission is new, or has a reward waiting.</summary>
    [Event]
    public const string DONATION_EVENT_REWARD_EXISTS = "DERE";

    [Event]
    public const string TUTORIAL_ACTION_BUTTON_CLICKED = "TABC";
}
