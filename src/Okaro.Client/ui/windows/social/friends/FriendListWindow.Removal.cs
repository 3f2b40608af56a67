/*
 * Removes a friend in two steps: AskToRemove remembers the card and opens the question, and the
 * confirm button sends the request for that card's friend. The reply only picks the toast; the
 * cards are listed again when the partners refresh event arrives.
 */
namespace Okaro.UI.Windows;

// Taking a friend off the list, after a question.
public sealed partial class FriendListWindow
{
    private Node removeFriendDialogue = null!;

    public StringID removeSuccess { get; set; }
    public StringID removeError { get; set; }

    public FriendListItem? selectedFriendItem { get; private set; }

    private void FindRemoval()
    {
        removeFriendDialogue = Child("RemoveFriendDialoguePanel");
        Bind("ConfirmRemoveFriendButton", OnConfirmRemoveFriend);
        Bind("CancelRemoveFriendButton", () => removeFriendDialogue.SetActive(false));
    }

    private void AskToRemove(FriendListItem row)
    {
        // Cancelling leaves this set; the UUID is read from the card on confirmation.
        selectedFriendItem = row;
        removeFriendDialogue.SetActive(true);
    }

    private void OnConfirmRemoveFriend()
    {
        removeFriendDialogue.SetActive(false);
        if (selectedFriendItem is not { } row)
            return;
        Log($"Remove Friend [UUID: {row.friendUUID}]");
        Partners.RemoveFriend(row.friendUUID, OnRemoveFriendResponse);
    }

    private void OnRemoveFriendResponse(bool sent) =>
        UINotifications.Instance.AddTextNotification((sent ? removeSuccess : removeError).Text);
}
