namespace Okaro.Logic.CoreLogic;

/// <summary>A message from a rule to another player.</summary>
public interface IEvent : IValueWriter
{
    void Send();
}
