namespace Okaro.Logic.CoreLogic;

/// <summary>
/// The steps that changing rules are made of. A step that fails answers the refusal and is false, so a rule chains
/// its steps with &amp;&amp; and ends at the first failure.
/// </summary>
internal readonly struct Ruling(IResponder responder, IGameDataProvider game, string uuid)
{
    public bool KnowsUser() => Require(game.Is_UUID_OK(uuid), ErrorCodes.InvalidUser);

    public bool KnowsUserAndObject(string ouid) =>
        KnowsUser() && Require(game.Is_VGO_OK(uuid, ouid), ErrorCodes.InvalidVGO);

    public bool KnowsUserAndClan(string code) =>
        KnowsUser() && Require(game.Is_Clan_OK(uuid, code), ErrorCodes.InvalidClan);

    /// <summary>Answers Restricted unless the condition holds.</summary>
    public bool Require(bool condition, ErrorCodes error = ErrorCodes.None) =>
        condition || Refuse(UserOperationStatus.Restricted, error);

    /// <summary>Answers Rejected unless the condition holds.</summary>
    public bool RejectUnless(bool condition, ErrorCodes error = ErrorCodes.None) =>
        condition || Refuse(UserOperationStatus.Rejected, error);

    public bool Pay(CostInfo? cost, SourceAndSink where) =>
        Require(game.Spend_Cost(uuid, cost, where), ErrorCodes.SpendCostFailed);

    /// <summary>As <see cref="Pay"/>, but a failure answers Rejected.</summary>
    public bool PayOrReject(CostInfo cost, SourceAndSink where) =>
        RejectUnless(game.Spend_Cost(uuid, cost, where), ErrorCodes.SpendCostFailed);

    public bool PayForTime(int seconds, SourceAndSink where) => Pay(game.Time_To_Cost(uuid, seconds), where);

    /// <summary>Pays the cost, with gems in place of any items that are missing.</summary>
    public bool PayOrTopUp(CostInfo cost, SourceAndSink where) =>
        game.Spend_Cost(uuid, cost, where) || Pay(game.Cast_Rare_Items_To_Hard_Currency(uuid, cost), where);

    /// <summary>Grants a reward even when that overfills the barn.</summary>
    public bool Grant(RewardInfo reward, SourceAndSink where) =>
        Require(game.Claim_Reward(uuid, reward, false, where), ErrorCodes.ClaimRewardFailed);

    /// <summary>As <see cref="Grant"/>, but a failure answers Rejected.</summary>
    public bool GrantOrReject(RewardInfo? reward, SourceAndSink where) =>
        RejectUnless(reward is not null && game.Claim_Reward(uuid, reward, false, where), ErrorCodes.ClaimRewardFailed);

    public bool GrantIfRoom(RewardInfo reward, SourceAndSink where) =>
        Require(game.Claim_Reward(uuid, reward, true, where), ErrorCodes.ClaimRewardFailed);

    public void Approve() => responder.Approve();

    /// <summary>The last step: answers Approved when the effect was made, else Restricted.</summary>
    public void Conclude(bool done, ErrorCodes error = ErrorCodes.None)
    {
        if (Require(done, error))
            Approve();
    }

    /// <summary>The last step: answers Approved when the effect was made, else Rejected.</summary>
    public void ConcludeOrReject(bool done, ErrorCodes error = ErrorCodes.None)
    {
        if (RejectUnless(done, error))
            Approve();
    }

    private bool Refuse(UserOperationStatus status, ErrorCodes error)
    {
        responder.Refuse(status, error);
        return false;
    }
}
