namespace Okaro.UI.Windows;

// For a player too new for invitations, the notice stands beside the tab that was refused, not where toasts rise.
public sealed partial class SettingWindow
{
    private const float LOCKED_NOTE_TIME = 3f;
    private const float LOCKED_NOTE_GAP = 12f;

    private Node lockedNote = null!;
    private TextExtension lockedNoteText = null!;
    private Node invitationTab = null!;

    private void SetUpLockedNote()
    {
        lockedNote = Child("InvitationLockedNote");
        lockedNoteText = Child<TextExtension>("InvitationLockedText");
        invitationTab = Child("FriendInvitationPanelButton");
    }

    /// <summary>Beside the tab's reading end, at its height, for a few seconds.</summary>
    private void SayInvitationsAreLocked()
    {
        lockedNoteText.Text = DescriptionID.With(INVITATION_LEVEL);
        Span<Vector3> corners = stackalloc Vector3[4];
        invitationTab.GetWorldCorners(corners);
        var isRightToLeft = UIText.IsRightToLeft;
        var (edge, away) = isRightToLeft ? ((corners[0] + corners[1]) / 2, -1f) : ((corners[2] + corners[3]) / 2, 1f);
        lockedNote.Pivot = new(isRightToLeft ? 1 : 0, 0.5f);
        lockedNote.Position = edge;
        lockedNote.AnchoredPosition += new Vector2(away * LOCKED_NOTE_GAP, 0);
        lockedNote.SetActive(true);
        Tween.Cancel(lockedNote);
        Tween.Wait(lockedNote, LOCKED_NOTE_TIME, () => lockedNote.SetActive(false));
    }
}
