namespace Okaro.Engine.UI;

/// <summary>
/// Keeps a vertical scroll view at the bottom of its content while the reader stands there, as a list of lines that
/// grows downwards wants: what is added or grows at the bottom shows in the same frame. Once the reader scrolls away
/// it stays where it was put, until the reader comes back to the bottom or code asks for the bottom again.
/// </summary>
public sealed class EndFollower : LayoutController
{
    private ScrollView list = null!;
    private Vector2 placed;
    private int requests;
    private bool isAsked;

    public bool IsFollowing { get; private set; } = true;

    /// <summary>Shows the bottom at the next layout, and follows it from then on.</summary>
    public void Follow()
    {
        (IsFollowing, isAsked) = (true, true);
        requests++;
        list.StopMovement();
    }

    protected override void OnCreate() =>
        list = Node.Get<ScrollView>() ?? throw new InvalidOperationException($"{Node.Name} has no scroll view.");

    // Only the reader, or code that scrolls, moves the content between two layouts.
    protected override void OnLateFrame()
    {
        if (isAsked || list.Content is not { } content || content.AnchoredPosition == placed)
            return;
        placed = content.AnchoredPosition;
        IsFollowing = list.IsAtBottom;
    }

    private protected override int Fingerprint() =>
        HashCode.Combine(IsFollowing, requests, list.Content?.Size, list.Node.Size);

    private protected override void Arrange()
    {
        isAsked = false;
        if (!IsFollowing || list.Content is not { } content)
            return;
        list.ShowBottom();
        placed = content.AnchoredPosition;
    }
}
