namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>Calls back the window that asked a behaviour for something.</summary>
internal static class OperationCallbacks
{
    /// <summary>A restricted request calls neither callback.</summary>
    public static void CallBack(this UserOperationStatus status, Action? onApprove, Action? onReject)
    {
        if (status == UserOperationStatus.Approved)
            onApprove?.Invoke();
        else if (status == UserOperationStatus.Rejected)
            onReject?.Invoke();
    }

    /// <summary>A restricted request counts as rejected.</summary>
    public static void CallEither(this UserOperationStatus status, Action? onApprove, Action? onReject) =>
        (status == UserOperationStatus.Approved ? onApprove : onReject)?.Invoke();

    /// <summary>Whether the player can pay. When not, or when nothing is on offer, the asker is rejected at once.</summary>
    public static bool AffordOrReject(CostInfo? price, Action? onReject)
    {
        if (price is not null && CostRewardManager.Instance.CheckCost(price, CostTypes.All))
            return true;

        onReject?.Invoke();
        return false;
    }
}
