namespace Okaro.Logic.MapSystem.Developer;

/// <summary>Shows an overlay of the cells while the map is being edited.</summary>
public sealed class GridRenderer : WorldMonoBehavior, IStateController
{
    public Node? Overlay { get; set; }
    public float LineThickness { get; set; } = 0.03f;
    public Color BaseColor { get; set; } = Color.Black;
    public Color LineColor { get; set; } = Color.Black;

    public void OnChangeState(GameControllerBase.States state) =>
        Overlay?.SetActive(state == GameControllerBase.States.Edit);
}
