namespace Okaro.Logic.CoreLogic;

/// <summary>Receives a rule's answer.</summary>
public interface IResponder : IValueWriter
{
    /// <summary>Closes the answer. Called by whoever ran the rule, never by the rule.</summary>
    void Commit();
}
