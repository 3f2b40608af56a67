namespace Okaro.Utilities.EventSystem;

/// <summary>Knows the title of every declared event code.</summary>
public sealed class EventManagerHelper : MonoBehaviorBase
{
    private readonly EventsMap eventsMetaData = [];

    /// <summary>Reads the declarations; true when no code is declared twice.</summary>
    public bool CheckEventsConflict()
    {
        TypeExtensions.GetEvents(out var codes, out var titles);
        foreach (var (code, title) in codes.Zip(titles))
            eventsMetaData[code] = title;
        return eventsMetaData.Count == codes.Count;
    }

    /// <summary>The title of an event code, or the code itself when it is not declared as one.</summary>
    public string GetEventTitle(string code) => eventsMetaData.GetValueOrDefault(code, code);

    protected override void OnCreate()
    {
        base.OnCreate();
        CheckEventsConflict();
        PermanentObjects.MarkAsPermanent(Node);
    }

    private sealed class EventsMap : Dictionary<string, string>;
}
