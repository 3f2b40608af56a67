/*
 * Turns a quest part into a sentence by choosing a template for its event code and filling the
 * marks in it: "%%" takes the count, "&&" the item's name and "##" the quest giver's name.
 * Describe does the filling, SentenceOf chooses the template and GiverOf finds the giver from his
 * portrait's path. The templates come from the public fields, and nothing is kept between calls.
 */
namespace Okaro.UI.Windows;

/// <summary>Puts what a quest's part asks for into words, for the quest book and the hint bar alike.</summary>
public sealed class QuestSentences : Component
{
    /// <summary>
    /// Matched whole, no-break space included: a template with an ordinary space there keeps its
    /// number even for a count of one.
    /// </summary>
    private const string PERSIAN_COUNT = "%%\u00A0تا";
    private const string PERSIAN_ONE = "یه";

    public StringID PrepareProductStringID;
    public StringID SellProductStringID;
    public StringID BuildLandStringID;
    public StringID BuildBuildingStringID;
    public StringID BuildBuildingStartStringID;
    public StringID PutProductOnRSSWithNoADStringID;
    public StringID PutProductOnRSSWithADStringID;
    public StringID BuyItemFromNewsPaperStringID;
    public StringID BuyProductStringID;
    public StringID StartProducingStringID;
    public StringID CollectItemStringID;
    public StringID xsstringID;
    public StringID softstringID;
    public StringID shipPartOrderStringID;
    public StringID shipCompleteStringID;
    public StringID FirstGiverNameStringID;
    public StringID SecondGiverNameStringID;
    public StringID ThirdGiverNameStringID;

    /// <summary>The event's sentence or, where there is none, the part's own description.</summary>
    public string Describe(QuestPart part, bool highlightValues = false)
    {
        // A null from SentenceOf fails the pattern. So does a sentence that names an item when the
        // part has no valid one, since "&&" would have no name to take.
        if (SentenceOf(part.Event) is not var (id, namesItem) || (namesItem && part.VGOID == VGOIdentifier.Invalid))
            return part.Description.Text;

        // OneOf has to run first, because it looks for the "%%" that the next call replaces. With
        // a count of 1 the mark and its counter become the word, which is not highlighted; with 3
        // the number takes the mark's place.
        var sentence = OneOf(id.Text, part.Count).Replace("%%", Value(UIText.Number(part.Count)));
        if (namesItem)
            sentence = sentence.Replace("&&", Value(SystemVGOsList.Instance.GetVGONameByIdentifier(part.VGOID).Text));
        // Only the collecting sentence names the giver. If the portrait matches none of the known
        // ones, "##" stays in the text as it is.
        if (
            part.Event == VGOEvents.VBEHAVIOR_VGO_PRODUCT_COLLECTED
            && GiverOf(part.Quest.QuestGiverAvatarPath) is { } giver
        )
            sentence = sentence.Replace("##", giver.Text);
        return sentence;

        string Value(string text) => highlightValues ? $"<color=green>{text}</color>" : text;
    }

    /// <summary>A Persian count of one reads as a word, not as "1 of" a thing.</summary>
    private static string OneOf(string sentence, long count) =>
        count == 1 ? sentence.Replace(PERSIAN_COUNT, PERSIAN_ONE) : sentence;

    /// <summary>
    /// NamesItem tells Describe to fill "&amp;&amp;" and to insist on a valid item. A new event
    /// needs its line here, or its parts show their own description.
    /// </summary>
    private (StringID Sentence, bool NamesItem)? SentenceOf(string code) =>
        code switch
        {
            VGOEvents.VBEHAVIOR_VGO_PRODUCT_COLLECTED => (PrepareProductStringID, true),
            OrderBoardEvents.SIMPLE_ORDER_ITEM_SOLD => (SellProductStringID, true),
            VGOEvents.VBEHAVIOR_GRID_ITEM_REMOVED => (BuildLandStringID, false),
            VGOEvents.VBEHAVIOR_CONSTRUCTION_FINISHED or VGOEvents.VBEHAVIOR_CONSTRUCTION_PREMIERED => (
                BuildBuildingStringID,
                true
            ),
            VGOEvents.VBEHAVIOR_CONSTRUCTION_STARTED => (BuildBuildingStartStringID, true),
            VGOEvents.ITEM_TO_ADDED_SHOP_WITHOUT_ADVERTISEMENT => (PutProductOnRSSWithNoADStringID, false),
            VGOEvents.ITEM_TO_ADDED_SHOP_WITH_ADVERTISEMENT => (PutProductOnRSSWithADStringID, false),
            VGOEvents.ITEM_BOUGHT_FROM_SHOP => (BuyItemFromNewsPaperStringID, true),
            VGOEvents.VBEHAVIOR_PRODUCTION_STARTED => (StartProducingStringID, true),
            VGOEvents.VBEHAVIOR_VGO_ADDED_TO_INVENTORY => (CollectItemStringID, true),
            WindowEvents.XP_ACHIVED_FROM_ORDER_BOARD => (xsstringID, false),
            WindowEvents.SOFTCURRENCY_ACHIVED_FROM_ORDER_BOARD => (softstringID, false),
            OrderBoardEvents.TIME_BASED_ORDER_ANY_ITEM_SOLD => (shipPartOrderStringID, false),
            OrderBoardEvents.SHIP_FINISHED => (shipCompleteStringID, false),
            _ => null,
        };

    /// <summary>
    /// The first match wins, and the case of the letters counts. Null means that no giver is known
    /// for the portrait.
    /// </summary>
    private StringID? GiverOf(string portrait) =>
        portrait switch
        {
            _ when portrait.Contains("Grandpa") => FirstGiverNameStringID,
            _ when portrait.Contains("Shirin") => SecondGiverNameStringID,
            _ when portrait.Contains("Kaveh") => ThirdGiverNameStringID,
            _ => (StringID?)null,
        };
}
