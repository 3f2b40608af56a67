namespace Okaro.Engine;

/// <summary>Something that adds itself to each frame's draw list while it is in the <see cref="RenderScene"/>.</summary>
public interface IDrawable
{
    void Submit(DrawList list);
}
