namespace Okaro.UI.Windows;

// The buttons are wired a while after the creation, when the window has long been found and is usually still unseen.
public sealed partial class ClanWindow
{
    private const float WIRING_DELAY = 5;
    private const int WARMED_PICKER_CELLS = 30;
    private const int WARMED_MEMBER_ROWS = 30;

    /// <summary>True once every button has its handler.</summary>
    public bool IsWired { get; private set; }

    private void WireButtons()
    {
        if (!this.IsAlive)
            return;
        Wire(createClanMenuButton, OnCreateClanMenuButtonClick);
        Wire(cropguildMenuButton, OnCropguildMenuButtonClick);
        Wire(requestBoardMenuButton, OnRequestBoardMenuButtonClick);
        Wire(achievementsMenuButton, OnAchievementsMenuButtonClick);
        Wire(searchMenuButton, OnSearchMenuButtonClick);
        Wire(joinAClanButton, OnSearchMenuButtonClick);
        Wire(Child<Button>("CloseButton"), Close);
        WireFounding();
        WireFlagEditor();
        WireSearch();
        WirePage();
        WireBoard();
        WarmPicker();
        WarmMemberRows();
        IsWired = true;
    }

    /// <summary>
    /// The rows of a full clan are made now, so that the first opening of its page only fills them. A page opened
    /// before, as it may be soon after a start, keeps the rows it shows.
    /// </summary>
    private void WarmMemberRows()
    {
        var shown = clanMemberItems.Count;
        clanMemberItems.Resize(Math.Max(WARMED_MEMBER_ROWS, shown), cropguildMembersContentPanel);
        clanMemberItems.Resize(shown);
    }

    private void Wire(Button button, Action handler) => AddListenerToButtonClick(button, handler);

    private void WarmPicker()
    {
        var shown = clanRequestItems.Count;
        clanRequestItems.Resize<ClanRequestItem, RequestItemPoolHelper>(Math.Max(WARMED_PICKER_CELLS, shown));
        clanRequestItems.Resize<ClanRequestItem, RequestItemPoolHelper>(shown);
    }

    // Made from "Items/" and the row's name, and destroyed with their scene object.
    public sealed class ClanSearchItemFactory : CellFactory<ClanSearchItem>;

    public sealed class ClanMemberItemFactory : CellFactory<ClanMemberItem>;

    public sealed class ClanRequestedItemFactory : CellFactory<ClanRequestedItem>;
}
