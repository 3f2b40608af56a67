/*
 * Runs requests through the rule book against providers whose answers a test controls. Create
 * builds a run-time proxy that is both a ScriptedProvider and an IProviders, so each provider call
 * lands in Invoke, which records it and returns the scripted answer or, failing that, an agreeable
 * default. Tests script with With, then call Run, then read Calls, Notified and Ledger, which keep
 * growing over the life of the instance.
 */
using System.Reflection;
using Okaro.Data.LogicRequestSystem;
using Okaro.Logic.CoreLogic;
using Okaro.Logic.CostRewardSystem;

namespace Okaro.Shared.Tests.Logic;

/// <summary>Providers under which every request succeeds, until a test scripts another answer for some operation.</summary>
public class ScriptedProvider : DispatchProxy, IEventBundle
{
    public const string Player = "player";
    public const string AnyText = "{\"SC\":5}";

    /// <summary>
    /// The default for a bool is true, which for these questions would mean that the thing is
    /// already done or taken, so they start as false. Each instance has its own dictionary, so With
    /// changes one provider only.
    /// </summary>
    private readonly Dictionary<string, object?> answers = new()
    {
        ["Is_Product_Exists"] = false,
        ["Is_Construction_Already_Started"] = false,
        ["Is_Construction_Finished"] = false,
        ["Is_Expansion_Level_Skipped"] = false,
        ["Is_Expansion_Already_Paid"] = false,
        ["Is_Offer_Sold"] = false,
        ["Is_Order_Completed"] = false,
        ["Is_Achievement_Reward_Claimed"] = false,
        ["Is_Quest_Reward_Claimed"] = false,
        ["Is_Invitation_Already_Applied"] = false,
        ["Is_Invitation_Reward_Claimed"] = false,
        ["Get_Global_Mission_Step_Claimed"] = false,
        ["Get_Global_Mission_Claimed"] = false,
        ["Get_Production_Slot_Count"] = 3,
        ["Get_Productive_Building_Expansion_Count"] = 3,
        ["Get_Inventory_Expansion_Count"] = 3,
        ["Get_Store_Building_Expansion_Count"] = 3,
        ["Get_Orderboard_Order_Type"] = OrderboardOrderType.Available,
    };

    /// <summary>
    /// Calls are in the order made, and each is added before its answer is worked out.
    /// </summary>
    public List<(string Name, object?[] Arguments)> Calls { get; } = [];
    public List<string> Notified { get; } = [];

    /// <summary>The payments (-) and rewards (+) that went through, by reason.</summary>
    public List<string> Ledger { get; } = [];

    public static ScriptedProvider Create() => (ScriptedProvider)(object)Create<IProviders, ScriptedProvider>();

    /// <summary>Scripts an operation with a value, or with a function of its arguments.</summary>
    public ScriptedProvider With(string operation, object? answer)
    {
        // A misspelt operation would otherwise be scripted without effect and the test could pass
        // for nothing. The methods are gathered from the inherited interfaces because reflection
        // on an interface does not list inherited members.
        Assert.Contains(
            typeof(IProviders).GetInterfaces().SelectMany(type => type.GetMethods()),
            method => method.Name == operation
        );
        answers[operation] = answer;
        return this;
    }

    /// <summary>
    /// Without arguments the first request of that name runs with sample values; with arguments,
    /// Find chooses by name and arguments together.
    /// </summary>
    public object?[] Run(string name, params object[] arguments) =>
        arguments.Length == 0
            ? Run(RequestTable.All.First(request => request.Name == name))
            : Run(RequestTable.Find(name, arguments)!, arguments);

    public object?[] Run(RequestMetaData request, object[]? arguments = null)
    {
        var responder = new ValueList();
        var providers = (IProviders)this;
        arguments ??= [.. (request.Parameters ?? []).Select(SampleArgument)];
        // One object plays the event bundle and both providers, so everything a rule does is
        // recorded in one place. A false result means that the request was not run, and fails the
        // test.
        Assert.True(RuleBook.Run(request, arguments, responder, this, providers, providers), request.Name);
        return responder.Committed;
    }

    public object?[] ArgumentsOf(string operation) => Calls.Last(call => call.Name == operation).Arguments;

    public bool WasAsked(string operation) => Calls.Exists(call => call.Name == operation);

    IEvent IEventBundle.Create(string uuid)
    {
        Notified.Add(uuid);
        return new Message();
    }

    /// <summary>
    /// A rule may create events, which are noted in Notified, but sending them is left to its
    /// caller.
    /// </summary>
    void IEventBundle.Send() => Assert.Fail("Rules do not send their events.");

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        var name = targetMethod!.Name;
        Calls.Add((name, args!));
        // TryGetValue lets a scripted null count as an answer instead of falling back to the
        // default.
        var answer = answers.TryGetValue(name, out var scripted) ? scripted : Agreeable(targetMethod, args!);
        if (answer is Func<object?[], object> function)
            answer = function(args!);
        // This comes after a scripted function has run, so its result counts too. A refused
        // payment leaves no entry, and the last argument is the reason that follows the sign.
        if (answer is true && name is ("Spend_Cost" or "Claim_Reward"))
            Ledger.Add((name == "Spend_Cost" ? "-" : "+") + args![^1]);
        return answer;
    }

    /// <summary>
    /// The named operations compute from their arguments so that amounts stay consistent through a
    /// rule. Nullable types are unwrapped because Convert.ChangeType cannot convert to them.
    /// </summary>
    private static object? Agreeable(MethodInfo method, object?[] args) =>
        method.Name switch
        {
            "To_Reward" => RewardInfo.Parse((string)args[0]!),
            "Apply_Cost_Multiplier" => ((CostInfo)args[0]!).Times((int)args[1]!),
            "Migrate_User" => MigrationVerdict.Moved,
            _ when method.ReturnType == typeof(void) => null,
            _ => Sample(Nullable.GetUnderlyingType(method.ReturnType) ?? method.ReturnType),
        };

    /// <summary>
    /// byAd has to be picked out because the sample for a bool would be true.
    /// </summary>
    private static object SampleArgument(MethodMetaData.Parameter parameter) =>
        parameter.Name.Equals("uuid", StringComparison.OrdinalIgnoreCase) ? Player
        : parameter.Name.Equals("byAd", StringComparison.OrdinalIgnoreCase) ? false
        : Sample(parameter.Type);

    /// <summary>
    /// ChangeType turns 1 into true for a bool and 1 for a number. It throws for enums and other
    /// classes, so an operation returning one needs an entry in answers or an arm in Agreeable.
    /// </summary>
    private static object Sample(Type type) =>
        type == typeof(string) ? AnyText
        : type == typeof(CostInfo) ? CostInfo.OfCoins(3)
        : type == typeof(RewardInfo) ? RewardInfo.OfCoins(7)
        : Convert.ChangeType(1, type);

    public interface IProviders : IGameDataProvider, ICommonDataProvider;

    private sealed class Message : ValueList, IEvent
    {
        public void Send() => Assert.Fail("Rules do not send their events.");
    }
}
