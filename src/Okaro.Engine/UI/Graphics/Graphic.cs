namespace Okaro.Engine.UI;

/// <summary>Something drawn in a node's rectangle on a canvas. Its mesh is rebuilt only after a change.</summary>
public abstract class Graphic : Component, IFadeable
{
    private readonly GraphicMesh mesh = new();
    private Rect? builtFor;

    public Color Color
    {
        get;
        set
        {
            var before = field;
            field = value;
            OnColorChanged(before);
        }
    } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the pointer stops here, even where the graphic is transparent.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Keeps it in view on a canvas that the world can hide.</summary>
    public bool DrawOnTop { get; set; }

    /// <summary>On a camera-space canvas, draws it after the camera's effects, so that a greyed screen leaves it coloured.</summary>
    public bool DrawOverEffects { get; set; }
    public bool Grey { get; set; }

    /// <summary>Only the shader counts: the grey-scale one greys the graphic.</summary>
    public Material? Material { get; set; }

    /// <summary>Plain white when there is none.</summary>
    public virtual Texture? MainTexture => null;

    internal bool IsGrey => Grey || Material?.Shader == Shader.GrayScale;

    /// <summary>Multiplies the mesh's colours as it is drawn, so that a fade rebuilds nothing.</summary>
    protected internal virtual Color VertexTint => Color;

    /// <summary>Where the mesh reaches past the node's rectangle, in the node's space; null where it stays inside.</summary>
    internal virtual Rect? Overflow => null;

    public void MarkDirty() => builtFor = null;

    internal virtual GraphicMesh CurrentMesh()
    {
        if (builtFor != Node.Rect)
        {
            mesh.Clear();
            BuildMesh(mesh);
            builtFor = Node.Rect;
        }
        return mesh;
    }

    /// <summary>Fills an empty mesh. White vertices come out in <see cref="Color"/>.</summary>
    protected abstract void BuildMesh(GraphicMesh mesh);

    /// <summary>Stores a value that the mesh depends on, and tells whether it is a new one.</summary>
    protected bool Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;
        stored = value;
        MarkDirty();
        return true;
    }

    private protected virtual void OnColorChanged(Color before) { }
}
