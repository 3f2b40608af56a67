namespace Okaro.Logic.CoreLogic;

/// <summary>Collects the messages that a rule addresses to other players. Only the server delivers them.</summary>
public interface IEventBundle
{
    IEvent Create(string uuid);

    /// <summary>Sends every event created. Called by the server after the rule, never by the rule.</summary>
    void Send();
}
