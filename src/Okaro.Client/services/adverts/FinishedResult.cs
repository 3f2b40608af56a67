namespace Okaro.Utilities.AdSystem;

/// <summary>How a shown video ended. Only a completed one earns its reward.</summary>
public enum FinishedResult
{
    Completed,
    NotCompleted,
    NotRewarded,
}
