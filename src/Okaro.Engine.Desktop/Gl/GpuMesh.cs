namespace Okaro.Engine.Desktop;

/// <summary>A mesh's buffers on the graphics card, uploaded again when it changes.</summary>
internal sealed unsafe class GpuMesh(GL gl, Mesh mesh) : IDisposable
{
    // A mesh that spins would collect a side for every direction.
    private const int MostSides = 48;

    private readonly uint vertexArray = gl.GenVertexArray();
    private readonly uint vertexBuffer = gl.GenBuffer();
    private readonly Dictionary<MeshSide, (uint Buffer, int Count)> sides = [];
    private int version = -1;

    /// <summary>Describes the bound vertex buffer as consecutive attributes of so many floats each.</summary>
    public static void DescribeVertices(GL gl, int stride, params ReadOnlySpan<int> sizes)
    {
        int offset = 0;
        for (int index = 0; index < sizes.Length; index++)
        {
            gl.EnableVertexAttribArray((uint)index);
            gl.VertexAttribPointer((uint)index, sizes[index], GLEnum.Float, false, (uint)stride, (void*)offset);
            offset += sizes[index] * sizeof(float);
        }
    }

    /// <summary>Draws the triangles of one side, and tells how many they were.</summary>
    public int Draw(MeshSide side)
    {
        gl.BindVertexArray(vertexArray);
        if (version != mesh.Version)
            Upload();
        if (sides.Count >= MostSides && !sides.ContainsKey(side))
            side = MeshSide.Whole;
        if (!sides.TryGetValue(side, out var indices))
            sides[side] = indices = UploadIndices(side.Select(mesh));

        gl.BindBuffer(GLEnum.ElementArrayBuffer, indices.Buffer);
        gl.DrawElements(GLEnum.Triangles, (uint)indices.Count, GLEnum.UnsignedInt, null);
        return indices.Count / 3;
    }

    public void Dispose()
    {
        DeleteSides();
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteVertexArray(vertexArray);
    }

    private void Upload()
    {
        version = mesh.Version;
        DeleteSides();
        gl.BindBuffer(GLEnum.ArrayBuffer, vertexBuffer);
        gl.BufferData<MeshVertex>(GLEnum.ArrayBuffer, mesh.Vertices, GLEnum.StaticDraw);
        DescribeVertices(gl, sizeof(MeshVertex), 3, 3, 4, 2);
    }

    private (uint, int) UploadIndices(ReadOnlySpan<int> indices)
    {
        uint buffer = gl.GenBuffer();
        gl.BindBuffer(GLEnum.ElementArrayBuffer, buffer);
        gl.BufferData(GLEnum.ElementArrayBuffer, indices, GLEnum.StaticDraw);
        return (buffer, indices.Length);
    }

    private void DeleteSides()
    {
        foreach (var (buffer, _) in sides.Values)
            gl.DeleteBuffer(buffer);
        sides.Clear();
    }
}
