/*
 * Fills a found player's card through PlayerCard.Fill, taking the branch that shows the name by
 * FittedName.
 */
namespace Okaro.UI.Windows;

/// <summary>A player that a search found.</summary>
public sealed class FriendSearchItem : PlayerCard<FriendSearchItem>
{
    public void SetFriendSearchItemData(UserInfo user, Action onWatch, float itemWidth, bool CanWatchOtherMap) =>
        Fill(user, onWatch, itemWidth, CanWatchOtherMap, shortens: true);
}
