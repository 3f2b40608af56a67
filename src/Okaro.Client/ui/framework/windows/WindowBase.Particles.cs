namespace Okaro.UI;

// Particle effects at named places of a window, which last until it closes.
public partial class WindowBase
{
    private readonly List<ParticleManager.ParticlePlayer> uiParticlesList = [];

    /// <summary>One player for each object of that name; null when none loaded.</summary>
    public static ParticleManager.ParticlePlayer[]? LoadParticle(
        WindowBase targetWindow,
        Vector2 alignmentResult,
        string objectName,
        string prefabPath
    )
    {
        var places = targetWindow.Node.FindDeepAll(objectName) ?? [];
        var players = places.Select(place => ParticleManager.Instance.Load(prefabPath, alignmentResult, place));
        return players.OfType<ParticleManager.ParticlePlayer>().ToArray() is { Length: > 0 } loaded ? loaded : null;
    }

    /// <summary>Adds players, and plays all that the window has.</summary>
    public void ParticlePlayer(
        WindowBase targetWindow,
        WindowAlignments alignment,
        string objectName,
        string prefabPath
    ) => ParticlePlayer(targetWindow, alignment, objectName, prefabPath, 0, int.MaxValue);

    public void ParticlePlayer(
        WindowBase targetWindow,
        WindowAlignments alignment,
        string objectName,
        string prefabPath,
        int index
    ) => ParticlePlayer(targetWindow, alignment, objectName, prefabPath, index, index + 1);

    /// <summary>Adds players, and plays those of the window's from the first index up to, but without, the second.</summary>
    public void ParticlePlayer(
        WindowBase targetWindow,
        WindowAlignments alignment,
        string objectName,
        string prefabPath,
        int beginIndex,
        int endIndex
    )
    {
        uiParticlesList.AddRange(
            LoadParticle(targetWindow, GetAlignmentAnchor(alignment), objectName, prefabPath) ?? []
        );
        foreach (var player in uiParticlesList.Take(endIndex).Skip(beginIndex))
            player.Play(autoDestroy: false);
    }

    private void ReturnParticles() => uiParticlesList.Resize(0);
}
