namespace Okaro.UI.Windows;

/// <summary>A player that a search found.</summary>
public sealed class FriendSearchItem : PlayerCard<FriendSearchItem>
{
    public void SetFriendSearchItemData(UserInfo user, Action onWatch, float itemWidth, bool canWatchOtherMap) =>
        Fill(user, onWatch, itemWidth, canWatchOtherMap, shortens: true);
}
