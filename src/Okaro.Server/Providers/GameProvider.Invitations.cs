/*
 * Keeps track of who invited whom, in a database table that links the numbers of two accounts and
 * notes whether the inviter's reward was claimed. A code leads to the inviter's id,
 * Set_Invitation_Used then stores the link, and the inviter later lists the invitations and claims
 * a reward for each by its id. The checks are separate calls and must come before the methods that
 * write.
 */
namespace Okaro.Server.Providers;

internal sealed partial class GameProvider
{
    public string Get_Invitations(string uuid)
    {
        var rows = Database.Rows(
            "SELECT id, invited, claimed FROM invitations WHERE inviter = $1 ORDER BY id",
            row => (Id: row.GetInt32(0), Invited: row.GetInt64(1), IsClaimed: row.GetBoolean(2)),
            Player.Number
        );
        var invitations = rows.Select(row => new JsonObject
        {
            ["ID"] = row.Id,
            ["IU"] = WireJson.User(World.Accounts.FindByNumber(row.Invited)!),
            ["RC"] = row.IsClaimed,
        });
        return new JsonObject { ["I"] = WireJson.Array(invitations) }.ToJsonString();
    }

    public string Get_UUID_By_User_Code(string code) => World.Accounts.FindByCode(code)?.Id ?? "";

    /// <summary>
    /// The answer is the account's number, or 0 for an unknown player.
    /// </summary>
    public long Get_Register_Time(string uuid) => World.Accounts.Find(uuid)?.Number ?? 0;

    /// <summary>
    /// Looks for the current player as the one invited, by whomever, so a second inviter is
    /// answered with true as well.
    /// </summary>
    public bool Is_Invitation_Already_Applied(string inviterUuid, string uuid) =>
        Database.Integer("SELECT id FROM invitations WHERE invited = $1", Player.Number) is not null;

    /// <summary>
    /// The inviter must exist, or this throws. The row's id and claimed flag are left to the
    /// database.
    /// </summary>
    public void Set_Invitation_Used(string inviterUuid, string uuid) =>
        Database.Execute(
            "INSERT INTO invitations (inviter, invited) VALUES ($1, $2)",
            World.Accounts.Find(inviterUuid)!.Number,
            Player.Number
        );

    /// <summary>
    /// An unknown id gives null, which equals no player number, so the answer is false.
    /// </summary>
    public bool Is_Invitation_Of(string uuid, int invitationId) =>
        Database.Integer("SELECT inviter FROM invitations WHERE id = $1", invitationId) == Player.Number;

    public bool Is_Invitation_Reward_Claimed(int invitationId) =>
        Database.Integer("SELECT claimed FROM invitations WHERE id = $1", invitationId) == 1;

    public void Mark_Invitation_As_Reward_Claimed(int invitationId) =>
        Database.Execute("UPDATE invitations SET claimed = 1 WHERE id = $1", invitationId);
}
