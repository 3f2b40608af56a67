/*
 * Sends an invitation code and pays out invitation gems. SendCode passes a code of the right
 * length to the manager and pays through Grant on success; a wrong length and a refused code end
 * in the same toast.
 */
using Okaro.Logic.InvitationSystem;

namespace Okaro.UI.Windows;

/// <summary>The gems for entering a friend's code, and for having one's own entered.</summary>
internal static class InvitationRewards
{
    public const string FOR_JOINING = "FriendReward";
    public const string FOR_INVITING = "InvitationReward";

    private const int CODE_LENGTH = 6;

    public static void SendCode(string code, StringID refusal, Node button)
    {
        if (code.Length == CODE_LENGTH)
            FriendsInvitationManager.Instance.ApplyInvitation(code, () => Grant(FOR_JOINING, button), Refuse);
        else
            Refuse();

        void Refuse() => Toasts.Warn(refusal.Text);
    }

    /// <summary>Adds on the device what the server has already granted.</summary>
    public static void Grant(string formula, Node place)
    {
        // A negative result becomes 0, because casting -1 to uint would wrap round to a huge
        // number of gems.
        var gems = Math.Max(0, (int)CurrentPlayer.Evaluate(formula));
        // The inventory cap is not checked, so the reward is not held back by it.
        CostRewardManager.Instance.ClaimReward(RewardInfo.OfGems((uint)gems), checkInventoryCap: false);
        UINotifications.Instance.AddNotification(
            gems,
            "",
            GameResources.HardCurrencyIcon,
            place.Position,
            place,
            UINotifications.SpaceType.TwoD,
            UINotifications.SpaceType.TwoD
        );
    }
}
