namespace Okaro.Logic.DirectorSystem;

// Greys the screen, except for the targets.
public sealed partial class InputBlocker
{
    private const float GRAY_SCALE = 0.5f;

    private readonly AreaInfoList areaInfoList = [];
    private GrayScaleEffect? effect;

    /// <summary>Keeps the circles on their objects. That of an object which has left the map stays where it was.</summary>
    public override void Update()
    {
        foreach (var info in areaInfoList)
        {
            if (
                info is
                { Area: GrayScaleEffect.CircleArea circle, Target: { IsAlive: true, Node.ActiveSelf: true } target }
            )
                Encircle(circle, target.collider.Bounds);
        }
    }

    private static void Encircle(GrayScaleEffect.CircleArea circle, Bounds bounds)
    {
        circle.SetCenter(OnViewport(bounds.Center));
        circle.SetRadius(Vector2.Distance(OnViewport(bounds.Min), OnViewport(bounds.Max)));
    }

    private static Vector2 OnViewport(Vector3 point) => CameraController.Camera.WorldToViewportPoint(point).XY;

    private void ShowMask()
    {
        RemoveMask();
        effect = new GrayScaleEffect();
        effect.SetParameters(GRAY_SCALE, GRAY_SCALE, GRAY_SCALE, GRAY_SCALE);
        PostProcessEffectManager.Instance.AddEffect(effect);
        Spotlight.Greyed();
        foreach (var filter in Filters ?? [])
        {
            if (filter is NameFilter byName)
                SpareAreas(effect, byName.Name);
            else if (filter is VGOIdentifierFilter byDefinition)
                SpareObjects(effect, byDefinition.VGOID);
        }
    }

    private void SpareAreas(GrayScaleEffect mask, string name)
    {
        foreach (var area in InputHelper.Instance.Find(name))
        {
            var exception = mask.AddExceptionUIArea();
            exception.SetElement(LitPartOf(area.Node));
            areaInfoList.Add(new AreaInfo(exception, null));
        }
    }

    /// <summary>An area that draws nothing, put on a button for the tutorial to find, lights that button.</summary>
    private static Node LitPartOf(Node area)
    {
        if (Array.Exists(area.GetAllInChildren<Image>(), image => image.Color.A > 0))
            return area;
        for (var holder = area.Parent; holder is not null; holder = holder.Parent)
        {
            if (holder.Get<Button>() is not null)
                return holder;
        }
        return area;
    }

    private void SpareObjects(GrayScaleEffect mask, VGOIdentifier identifier)
    {
        foreach (var vgo in MapLoader.Instance.FindVGOs(identifier) ?? [])
            areaInfoList.Add(new AreaInfo(mask.AddExceptionCircleArea(), vgo));
    }

    private void RemoveMask()
    {
        if (effect is not null)
        {
            PostProcessEffectManager.Instance.RemoveEffect(effect);
            Spotlight.Ungreyed();
        }
        effect = null;
        areaInfoList.Clear();
    }

    /// <summary>A part of the screen that keeps its colours, and the object that it follows.</summary>
    private sealed record AreaInfo(GrayScaleEffect.Area Area, VGO? Target);

    private sealed class AreaInfoList : List<AreaInfo>;
}
