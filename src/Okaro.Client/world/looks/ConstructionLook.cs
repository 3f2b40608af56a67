namespace Okaro.Logic.GamePlay;

/// <summary>Shows a scaffold while its building is built, then the wrapping until the premiere, then the building.</summary>
/// <remarks>Looks follow the state rather than its events, so that they are right in the first frame of any map.</remarks>
public sealed class ConstructionLook : Component
{
    private VBehaviorConstructible? construction;

    public Node Site { get; set; } = null!;
    public Node Wrapping { get; set; } = null!;
    public Node Building { get; set; } = null!;

    protected override void OnLateFrame()
    {
        construction ??= Node.GetInParent<VBehaviorConstructible>();
        var isUnfinished = construction is { IsUnderway: true };
        var isWrapped = isUnfinished && construction!.IsReadyToPremiered;
        Site.SetActive(isUnfinished && !isWrapped);
        Wrapping.SetActive(isWrapped);
        Building.SetActive(!isUnfinished);
    }
}
