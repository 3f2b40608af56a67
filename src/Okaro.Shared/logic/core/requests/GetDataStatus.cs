namespace Okaro.Logic.CoreLogic;

/// <summary>The first value of a data request's answer.</summary>
public enum GetDataStatus
{
    Avaialable = 0,
    NotAvaialable = 1,
}
