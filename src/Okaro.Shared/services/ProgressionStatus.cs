namespace Okaro.Common;

/// <summary>How far a player got with a tracked step.</summary>
public enum ProgressionStatus
{
    Start = 0,
    Fail = 1,
    Complete = 2,
}
