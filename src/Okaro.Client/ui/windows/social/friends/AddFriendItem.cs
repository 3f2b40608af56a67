/*
 * Shows one request card and sends its answer through PartnersManager. SetRequestData fills the
 * card and binds the buttons, the second of which ignores a received request or cancels a sent
 * one. The click handlers go through Answer, which locks both buttons until the result comes back.
 * Going into the pool hides the buttons and deactivation unbinds them, so a reused card needs
 * SetRequestData again before it can answer.
 */
using Friendship = Okaro.Logic.CoreLogic.LogicProxy.GetFriendshipDataResult.Friendship;

namespace Okaro.UI.Windows;

/// <summary>
/// A friendship request: one received, which may be accepted or ignored, or one sent, which may be withdrawn.
/// Its buttons answer it themselves; the refresh that follows an answer takes the card away.
/// </summary>
public sealed class AddFriendItem : PlayerCard<AddFriendItem>
{
    private Button acceptButton = null!;
    private Button ignoreButton = null!;

    public UUID UserUID { get; private set; } = UUID.Invalid;

    /// <summary>The red toast when the friend list is full.</summary>
    public StringID friendLimitText { get; set; }

    protected override (string Name, string Level, string Avatar) ChildNames =>
        ("UserNameText", "UserLevelText", "AvatarIconImage");

    private static PartnersManager Partners => PartnersManager.Instance;

    public void SetRequestData(Friendship request, Action onWatch, bool IsIncoming, float itemWidth)
    {
        SetData(IsIncoming, request.UserInfo);
        Fill(request.UserInfo, onWatch, itemWidth, canWatch: true, shortens: false);
        // Accept is bound for a sent request too, where SetData has already hidden and disabled
        // it.
        acceptButton.Rebind(OnAcceptRequestButtonClick);
        ignoreButton.Rebind(IsIncoming ? OnIgnoreRequestButtonClick : OnCancelRequestButtonClick);
    }

    public void SetData(bool IsIncoming, UserInfo user)
    {
        UserUID = user.UUID;
        acceptButton.Node.SetActive(IsIncoming);
        acceptButton.Interactable = IsIncoming;
        ignoreButton.Node.SetActive(true);
        ignoreButton.Interactable = true;
        Node.SetActive(true);
    }

    public void OnAcceptRequestButtonClick()
    {
        // At the limit nothing is sent and the buttons stay usable, so the player can still ignore
        // the request: with a maximum of 50, a count of 50 stops here and 49 goes on.
        if (Partners.CurrentFriendShipCount >= Partners.MaximumFriendShipCount)
        {
            UINotifications.Instance.AddTextNotification(friendLimitText.Text, Color.Red);
            return;
        }
        Answer("Accept", (target, done) => Partners.ResponseConnectionRequest(target, accept: true, done));
    }

    public void OnIgnoreRequestButtonClick() =>
        Answer("Ignore", (target, done) => Partners.ResponseConnectionRequest(target, accept: false, done));

    public void OnCancelRequestButtonClick() => Answer("Cancel", Partners.CancelConnectionRequest);

    public override void GoOutOfPool() { }

    public override void GoInPool()
    {
        base.GoInPool();
        HideButtons();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        acceptButton = Child<Button>("AcceptRequestButton");
        ignoreButton = Child<Button>("IgnoreRequestButton");
        HideButtons();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        acceptButton.Rebind(null);
        ignoreButton.Rebind(null);
    }

    private void Answer(string action, Action<UUID, Action<bool>> send)
    {
        // Copied before sending, because the card may hold another player by the time the answer
        // comes; the log then still names the one who was clicked.
        var target = UserUID;
        SetButtonsInteractable(false);
        Log($"{action} Request Sent For  [UUID: {target}]");
        send(
            target,
            sent =>
            {
                Log($"{action} Request Result Recieved For [UUID: {target}]");
                // A request that was sent leaves the buttons locked until the card is filled
                // again, so it is not answered twice; a failed one unlocks them for another try.
                SetButtonsInteractable(!sent);
            }
        );
    }

    private static void Log(string line) => UserActionLogger.Instance.Log(line, UserActionLogger.Type.FriendsList);

    private void SetButtonsInteractable(bool interactable) =>
        (acceptButton.Interactable, ignoreButton.Interactable) = (interactable, interactable);

    private void HideButtons()
    {
        acceptButton.Node.SetActive(false);
        ignoreButton.Node.SetActive(false);
    }
}
