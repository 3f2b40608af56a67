/*
 * Supplies DailyRewardItem cells from a CellFactory; its holder stores nothing, so returned cells
 * are not reused.
 */
namespace Okaro.UI.Windows;

/// <summary>Makes the chest's day cells.</summary>
public sealed class RewardItemPoolHelper : ObjectPool<DailyRewardItem, RewardItemPoolHelper>
{
    public RewardItemPoolHelper() =>
        (Factory, ObjectHolder) = (new CellFactory<DailyRewardItem>(), new RewardObjectPoolHolder());

    public sealed class RewardObjectPoolHolder : ForgetfulHolder<DailyRewardItem>;
}
