namespace Okaro.Logic.CoreLogic;

/// <summary>The operation that a mismatch report is about.</summary>
public enum RequestCodes
{
    QueueProductionParallel = 0,
    QueueProductionInQueue = 1,
    StartProductionInQueue = 2,
    ExpandInventory = 3,
    CollectProduct = 4,
}
