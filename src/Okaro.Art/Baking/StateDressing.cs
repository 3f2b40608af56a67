namespace Okaro.Art.Baking;

/// <summary>Shows the parts that belong to one animator state, such as ripe fruit, only during that state.</summary>
internal sealed class StateDressing : Component, IAnimatorListener
{
    private readonly List<(Node Part, string State)> parts = [];

    public void Add(Node part, string state) => parts.Add((part, state));

    public void OnStateEnter(Animator animator, string state)
    {
        if (animator.Node != Node)
            return;
        foreach (var (part, shownIn) in parts)
            part.SetActive(shownIn == state);
    }
}
