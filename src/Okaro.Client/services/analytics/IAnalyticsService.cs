namespace Okaro.Utilities.Analytics;

/// <summary>Receives what the game reports of its play. Events sent before it is initialised are dropped.</summary>
public interface IAnalyticsService
{
    bool Initialized { get; }
    string? GroupName1 { get; set; }
    string? GroupName2 { get; set; }

    void Initialize(Action? OnSuccessfull);
    void Deinitialize();
    void Update();
    void SendBusinessEvent(string ItemType, string ItemID, int Amount, RealCurrencyTypes Currency);
    void SendResourceEvent(FlowTypes FlowType, VirtualCurrencyTypes VirtualCurrency, int Amount, string ItemType);
    void SendResourceEvent(FlowTypes FlowType, string ItemID, int Amount, string ItemType);
    void SendProgressionEvent(ProgressionStatus status, string progression);
    void SendLogEvent(LogKind type, string message);
}
