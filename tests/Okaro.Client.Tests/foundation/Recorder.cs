namespace Okaro.Client.Tests;

/// <summary>A behaviour that writes its node's name to a journal whenever it hears an event.</summary>
internal sealed class Recorder : MonoBehaviorBase
{
    private List<string> journal = [];

    public static Recorder On(Node node, List<string> journal) => node.Attach(new Recorder { journal = journal });

    public void Hear() => journal.Add(Node.Name);

    public void HearNumber(int number) => journal.Add($"{Node.Name}{number}");

    public string Answer(int number) => $"{Node.Name}{number}";

    protected override void OnRemove() => journal.Add($"{Node.Name} removed");
}
