namespace Okaro.Logic.CoreLogic;

/// <summary>What a place of the order board holds.</summary>
public enum OrderboardOrderType
{
    Available = 0,
    Completed = 1,
    Canceled = 2,
    Ad = 3,
}
