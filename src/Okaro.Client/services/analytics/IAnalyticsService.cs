namespace Okaro.Utilities.Analytics;

/// <summary>Receives what the game reports of its play. Events sent before it is initialised are dropped.</summary>
public interface IAnalyticsService
{
    bool Initialized { get; }
    string? GroupName1 { get; set; }
    string? GroupName2 { get; set; }

    void Initialize(Action? onSuccessfull);
    void Deinitialize();
    void Update();
    void SendBusinessEvent(string itemType, string itemId, int amount, RealCurrencyTypes currency);
    void SendResourceEvent(FlowTypes flowType, VirtualCurrencyTypes virtualCurrency, int amount, string itemType);
    void SendResourceEvent(FlowTypes flowType, string itemId, int amount, string itemType);
    void SendProgressionEvent(ProgressionStatus status, string progression);
    void SendLogEvent(LogKind type, string message);
}
