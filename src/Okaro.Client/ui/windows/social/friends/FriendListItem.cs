/*
 * Fills a friend's card through the base class, then shows or hides the remove button and sizes
 * the watch button to match.
 */
using Friendship = Okaro.Logic.CoreLogic.LogicProxy.GetFriendshipDataResult.Friendship;

namespace Okaro.UI.Windows;

/// <summary>A friend. Every friend but the first can be removed, and the card makes room for that button.</summary>
public sealed class FriendListItem : PlayerCard<FriendListItem>
{
    public static readonly Vector2 removableFriendMaxAnchor = new(0.95f, 0.82f);
    public static readonly Vector2 nonRemovableFriendMaxAnchor = new(0.95f, 0.95f);

    private Button removeButton = null!;

    public string friendUUID { get; private set; } = "";

    public void SetFriendItemData(
        Friendship friend,
        Action onWatch,
        Action onRemove,
        float itemWidth,
        bool Removable,
        bool CanWatchOtherMap
    )
    {
        Fill(friend.UserInfo, onWatch, itemWidth, CanWatchOtherMap, shortens: true);
        friendUUID = friend.UserInfo.UUID.Value;
        removeButton.Node.SetActive(Removable);
        // A reused card may still carry the handler of the friend it showed before, so null clears
        // it when this one cannot be removed.
        removeButton.Rebind(Removable ? onRemove : null);
        // With a remove button, the watch button's top anchor stops at 0.82 of its parent's height
        // instead of 0.95.
        WatchButton.Node.AnchorMax = Removable ? removableFriendMaxAnchor : nonRemovableFriendMaxAnchor;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        removeButton = Child<Button>("RemoveFriendButton");
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        removeButton.Rebind(null);
    }
}
