namespace Okaro.Engine;

/// <summary>Draws over everything for one frame. Call it from the immediate-GUI hook, where y runs downwards.</summary>
public static class ImmediateGui
{
    public static void DrawTexture(Rect area, Texture? texture)
    {
        var center = new Vector3(area.X + area.Width / 2, Screen.Height - area.Y - area.Height / 2, 0);
        var layer = RenderScene.DrawList[DrawLayer.Overlay];
        layer.AddQuad(
            texture,
            center,
            new Vector3(area.Width / 2, 0, 0),
            new Vector3(0, area.Height / 2, 0),
            Color.White
        );
    }
}
