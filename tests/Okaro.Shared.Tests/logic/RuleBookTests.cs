/*
 * Holds the whole request table against the rules that answer it, mostly by looping over every
 * request instead of naming each one. Each run goes through a ScriptedProvider, which agrees to
 * everything unless a test scripts one operation otherwise, then records the calls and payments
 * for the assertions. A new request or rule is therefore covered as soon as it is in the table or
 * the logic classes.
 */
using System.Reflection;
using Okaro.Data.LogicRequestSystem;
using Okaro.Logic.CoreLogic;

namespace Okaro.Shared.Tests.Logic;

public class RuleBookTests
{
    [Fact]
    public void RequestsAndRulesMatchOneToOne()
    {
        // These public methods are rules that no request leads to. Another rule of that kind must
        // be added here, or the comparison below fails.
        string[] withoutRequest = ["OnUserConnected", "OnUserDisconnected", "Notify_Search_Result_Ready", "Kick_User"];
        // Interface parameters are left out because they do not come from the caller, so what
        // remains must equal the request's own parameters in type and order.
        var rules = new[] { typeof(GameLogic), typeof(CommonLogic) }
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .Where(rule => !withoutRequest.Contains(rule.Name))
            .Select(rule =>
                Describe(
                    rule.DeclaringType!.Name,
                    rule.Name,
                    rule.GetParameters().Select(parameter => parameter.ParameterType).Where(type => !type.IsInterface)
                )
            );
        var requests = RequestTable.All.Select(request =>
            Describe(
                request.Attribute.Type + "Logic",
                request.Name,
                (request.Parameters ?? []).Select(parameter => parameter.Type)
            )
        );

        // Sorting both sides makes the order of reflection and of the table irrelevant, while a
        // missing, extra or doubled signature still shows.
        Assert.Equal(requests.Order(), rules.Order());

        static string Describe(string owner, string name, IEnumerable<Type> types) =>
            $"{owner}.{name}({string.Join(", ", types)})";
    }

    [Fact]
    public void EveryRuleButTheMismatchReportAnswers()
    {
        // Every request gets a new provider, so no recorded call or scripted answer carries over
        // to the next one.
        var silent = RequestTable.All.Where(request => ScriptedProvider.Create().Run(request).Length == 0);

        Assert.Equal(["Send_MisMatch_Data"], silent.Select(request => request.Name));
    }

    [Theory]
    [InlineData("Is_UUID_OK", ErrorCodes.InvalidUser)]
    [InlineData("Is_VGO_OK", ErrorCodes.InvalidVGO)]
    [InlineData("Spend_Cost", ErrorCodes.SpendCostFailed)]
    [InlineData("Claim_Reward", ErrorCodes.ClaimRewardFailed)]
    public void NoRuleGoesOnAfterASharedStepFails(string step, ErrorCodes error)
    {
        foreach (var request in RequestTable.All)
        {
            var provider = ScriptedProvider.Create().With(step, false);
            var answer = provider.Run(request);
            // A rule that does not use the step has nothing to prove here. This check must also
            // come before answer[1] is read, as such a rule may answer with fewer values.
            if (!provider.WasAsked(step))
                continue;

            // The failed step has to be the last provider call, which shows that the rule stopped
            // there, and the second value of the answer has to be the error as an int. The request
            // name is on both sides only so that a failure names it.
            Assert.Equal((request.Name, step, (object)(int)error), (request.Name, provider.Calls[^1].Name, answer[1]));
        }
    }

    [Fact]
    public void NothingIsPaidOrGrantedBeforeTheUserIsChecked()
    {
        foreach (var request in RequestTable.All)
        {
            // The ledger is filled only by payments and rewards that succeed, and both would
            // succeed here, so an empty ledger means that neither was reached.
            var provider = ScriptedProvider.Create().With("Is_UUID_OK", false);
            provider.Run(request);

            Assert.True(provider.Ledger.Count == 0, request.Name);
        }
    }

    [Fact]
    public void ADataSetIsReadOnlyWhenTheCallersCopyIsStale()
    {
        var provider = ScriptedProvider.Create().With("Get_Quests_Identifier", 7).With("Get_Quests", "quests");

        // The caller's identifier 7 equals the stored one, so the answer is a lone 0 and the data
        // is not fetched. WasAsked has to be checked before the second run, because calls pile up
        // in the same provider.
        Assert.Equal([0], provider.Run("Get_Quests", "anyone", 7));
        Assert.False(provider.WasAsked("Get_Quests"));
        Assert.Equal([1, 7, "quests"], provider.Run("Get_Quests", "anyone", -1));
    }

    /// <summary>
    /// The rows pin how differently empty text is treated: Get_XP_State shrinks to a lone 1,
    /// Get_Ad_View_Stat still reports 0 with the empty text, and Get_User_Info has no status in
    /// front at all. Request and operation are separate since Get_XP_Data reads through
    /// Get_XP_State.
    /// </summary>
    [Theory]
    [InlineData("Get_XP_State", "Get_XP_State", "text", new object[] { 0, "text", 1 })]
    [InlineData("Get_XP_State", "Get_XP_State", "", new object[] { 1 })]
    [InlineData("Get_XP_Data", "Get_XP_State", "text", new object[] { 0, "text" })]
    [InlineData("Get_OrderBoard_State", "Get_OrderBoard_State", "text", new object[] { 0, "text", 1L })]
    [InlineData("Get_Ad_View_Stat", "Get_Ad_View_Stat", "", new object[] { 0, "" })]
    [InlineData("Get_User_Info", "Get_User_Info", "", new object[] { "" })]
    [InlineData("Authenticate_User", "Authenticate_User", "text", new object[] { 0, "text" })]
    [InlineData("Authenticate_User", "Authenticate_User", "", new object[] { 2, 21 })]
    [InlineData("Get_Last_Request_Number", "Get_Last_Request_Number", 12, new object[] { 12 })]
    public void AnswersKeepTheirLayout(string request, string operation, object given, object[] expected) =>
        Assert.Equal(expected, ScriptedProvider.Create().With(operation, given).Run(request));

    /// <summary>A try that must wait is told apart from a wrong code, with the minutes as its description.</summary>
    [Theory]
    [InlineData(true, 0, new object[] { 0 })]
    [InlineData(false, 0, new object[] { 1 })]
    [InlineData(false, 7, new object[] { 1, (int)ErrorCodes.TooManyTries, "7" })]
    public void AMoveOfAnAccountAnswersItsVerdict(bool isMoved, int minutes, object[] expected) =>
        Assert.Equal(
            expected,
            ScriptedProvider.Create().With("Migrate_User", new MigrationVerdict(isMoved, minutes)).Run("Migrate_User")
        );
}
