namespace Okaro.Logic.CoreLogic;

/// <summary>The first value of the answer to a request that changes something.</summary>
public enum UserOperationStatus
{
    /// <summary>The change was made.</summary>
    Approved = 0,

    /// <summary>Refused for a reason that can arise in ordinary play.</summary>
    Rejected = 1,

    /// <summary>Refused although the device should have known better: the two ends may disagree.</summary>
    Restricted = 2,
}
