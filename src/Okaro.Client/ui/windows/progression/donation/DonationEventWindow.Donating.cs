/*
 * Lets the player choose how many of the event's item to give, and sends that count. Clicks, held
 * buttons and the reset after a donation all go through the DonateItemCount setter, which rewrites
 * the label and sets the buttons again. The barn's stock is the upper bound: it switches the
 * increase button off and is checked once more before sending.
 */
namespace Okaro.UI.Windows;

// Choosing a count, and giving it.
public sealed partial class DonationEventWindow
{
    private const float REPEAT_DELAY = 0.5f;

    private TextExtension donateCountText = null!;
    private UIButton increaseButton = null!;
    private UIButton decreaseButton = null!;
    private UIButton donateButton = null!;
    private uint donateItemCount;

    public uint DonateItemCount
    {
        get => donateItemCount;
        set
        {
            donateItemCount = value;
            donateCountText.Text = EventReward.Times(value);
            SetCountButtonsState();
        }
    }

    public void SetCountButtonsState()
    {
        // With 3 in stock, increase works at 0 to 2 and goes off at 3, while decrease and donate
        // are off only at 0.
        decreaseButton.Interactable = donateButton.Interactable = donateItemCount != 0;
        increaseButton.Interactable = donateItemCount < GetEventItemCountInInventory();
    }

    /// <summary>
    /// Without an event, or without a stock entry for its item, the count is 0, which keeps the
    /// increase button off.
    /// </summary>
    public uint GetEventItemCountInInventory() => eventData is null ? 0 : Barn.StockOf(eventData.Item) ?? 0;

    public void OnIncreaseDonateCountButtonClick()
    {
        if (ShownEvent is not null)
            DonateItemCount++;
    }

    public void OnDecreaseDonateCountButtonClick()
    {
        // The count is unsigned, so it must not be lowered from 0.
        if (ShownEvent is not null && DonateItemCount != 0)
            DonateItemCount--;
    }

    public void OnDonateItemButtonClick()
    {
        if (ShownEvent is not { } mission)
            return;
        // The event can run out while the window is open, so the finish time is compared at the
        // moment of the click and a late donation is answered with a warning.
        if (mission.FinishTime < ServerInfo.Instance.CurrentTime)
            Toasts.Warn(finishedEventID.Text);
        else if (DonateItemCount != 0 && DonateItemCount <= GetEventItemCountInInventory())
            Await(
                () => LogicProxy.Donate_In_Global_Mission(CurrentPlayer.UUID, mission.ID, DonateItemCount),
                UpdatePersonalData,
                onApproved: () => DonateItemCount = 0
            );
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (IsRepeating(increaseButton))
            OnIncreaseDonateCountButtonClick();
        if (IsRepeating(decreaseButton))
            OnDecreaseDonateCountButtonClick();
    }

    /// <summary>
    /// True on each frame once the button has been held for over half a second, so the count then
    /// moves by one a frame: at 60 frames a second, holding for one second adds about 30.
    /// </summary>
    private static bool IsRepeating(UIButton button) =>
        button.isHeldDown && Time.Now - button.HeldDownStartTime > REPEAT_DELAY;

    private void FindDonationControls()
    {
        donateCountText = Child<TextExtension>("DonateCountText");
        increaseButton = Bind("IncreaseButton", OnIncreaseDonateCountButtonClick);
        decreaseButton = Bind("DecreaseButton", OnDecreaseDonateCountButtonClick);
        donateButton = Bind("DonateButton", OnDonateItemButtonClick);
    }
}
