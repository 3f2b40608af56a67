/*
 * Codes that a timeline raises and TutorialHelper listens for from its creation on. The CHECK
 * codes are answered by a broadcast of a code from the answers, the SHOW codes open the drag hand,
 * the CONTROL codes pass their step number to the main menu, and the GIVE codes add items to the
 * barn.
 */
namespace Okaro.Logic.TutorialHelper;

// What timelines ask of the tutorial helper.
public static partial class Events
{
    [Event]
    public const string GIVE_LOTUS = "TGL";

    /// <summary>
    /// Gets no answer while the plant is being built, so a timeline may have to ask again.
    /// </summary>
    [Event]
    public const string CHECK_PROCESSINGPLANT_STATE = "CPS";

    /// <summary>
    /// Answered once per matching quest, which may be several times or not at all.
    /// </summary>
    [Event]
    public const string CHECK_FIRST_QUEST = "CFQ";

    [Event]
    public const string CHECK_FLOUR_EXIST = "CHF";

    [Event]
    public const string CHECK_EXPANSION_EXIST = "CEE";

    [Event]
    public const string CHECK_DAILY_REWARD = "CDR";

    [Event]
    public const string CHECK_WHEAT_EXIST = "CHW";

    [Event]
    public const string CHECK_APPLE_EXIST = "CHA";

    [Event]
    public const string CHECK_FIELD_TO_SOW = "CHFS";

    [Event]
    public const string SHOW_DRAG_ANIMATION_WHEAT = "SDAW";

    /// <summary>
    /// The hand starts on the product with eggID, whatever the code's name says.
    /// </summary>
    [Event]
    public const string SHOW_DRAG_ANIMATION_MILK = "SDAM";

    [Event]
    public const string CONTROL_MAINMENU_STEP0 = "CMS0";

    [Event]
    public const string CONTROL_MAINMENU_STEP1 = "CMS1";

    [Event]
    public const string CONTROL_MAINMENU_STEP2 = "CMS2";

    [Event]
    public const string CONTROL_MAINMENU_STEP3 = "CMS3";

    /// <summary>
    /// From the plant's card in the shop to free ground near the statue.
    /// </summary>
    [Event]
    public const string SHOW_DRAG_FOR_BUILDING = "SDFB";

    /// <summary>
    /// Slides between two fixed shares of the screen, so it needs no open shop or free ground.
    /// </summary>
    [Event]
    public const string SHOW_DRAG_FOR_BUILDING_COW = "SDFBC";

    /// <summary>
    /// From the flour's cell to the first free slot of the open queue panel.
    /// </summary>
    [Event]
    public const string SHOW_DRAG_FOR_FLOUR = "SDFF";

    [Event]
    public const string SHOW_DRAG_FOR_LOTUS = "SDFL";

    [Event]
    public const string CHECK_FLOUR_STATE = "CFS";

    [Event]
    public const string CHECK_FLOUR_IS_READY = "CFIR";

    [Event]
    public const string CHECK_QUEST_ONE_PART_ONE = "CQ1P1";

    [Event]
    public const string CHECK_QUEST_ONE_PART_TWO = "CQ1P2";

    [Event]
    public const string CHECK_QUEST_ONE_PART_THREE = "CQ1P3";

    [Event]
    public const string CHECK_QUEST_TWO_PART_ONE = "CQ2P1";

    [Event]
    public const string CHECK_QUEST_TWO_PART_TWO = "CQ2P2";

    [Event]
    public const string CHECK_QUEST_TWO_PART_THREE = "CQ2P3";

    [Event]
    public const string CHECK_QUEST_THREE_PART_ONE = "CQ3P1";

    [Event]
    public const string CHECK_QUEST_THREE_PART_TWO = "CQ3P2";

    [Event]
    public const string CHECK_QUEST_THREE_PART_THREE = "CQ3P3";

    [Event]
    public const string CHECK_QUEST_FOUR_PART_ONE = "CQ4P1";

    [Event]
    public const string CHECK_QUEST_FOUR_PART_TWO = "CQ4P2";

    [Event]
    public const string CHECK_QUEST_FOUR_PART_THREE = "CQ4P3";

    [Event]
    public const string CHECK_RSS_EXIST = "CRSSE";

    /// <summary>
    /// Gives one.
    /// </summary>
    [Event]
    public const string GIVE_WHEAT = "TGW";

    [Event]
    public const string GIVE_FLOUR = "TGF";

    /// <summary>
    /// Gives two.
    /// </summary>
    [Event]
    public const string GIVE_BETROOT = "TGB";

    /// <summary>
    /// Gives two milk and one shovel, and no beetroot.
    /// </summary>
    [Event]
    public const string GIVE_BETROOT_AND_SHOVEL = "TGSB";

    [Event]
    public const string GIVE_MILK = "TGM";
}
