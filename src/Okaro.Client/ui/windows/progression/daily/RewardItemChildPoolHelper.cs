/*
 * Supplies DailyRewardItemChild cells from a CellFactory; the holder drops what is pushed into it,
 * so a returned cell is not handed out again.
 */
namespace Okaro.UI.Windows;

/// <summary>Makes the chest's reward cells.</summary>
public sealed class RewardItemChildPoolHelper : ObjectPool<DailyRewardItemChild, RewardItemChildPoolHelper>
{
    public RewardItemChildPoolHelper() =>
        (Factory, ObjectHolder) = (new CellFactory<DailyRewardItemChild>(), new RewardChildObjectPoolHolder());

    public sealed class RewardChildObjectPoolHolder : ForgetfulHolder<DailyRewardItemChild>;
}
