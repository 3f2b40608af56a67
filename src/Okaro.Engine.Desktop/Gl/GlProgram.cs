/*
 * Builds a program from the embedded files name.vert and name.frag, giving both the same
 * definitions, and throws a DisplayException with the driver's log if compiling or linking fails.
 * The setters act on whichever program is in use, so Use has to come before them. Values then stay
 * with the program until they are set again.
 */
namespace Okaro.Engine.Desktop;

/// <summary>A linked pair of the embedded shader files, specialised by preprocessor definitions.</summary>
internal sealed unsafe class GlProgram
{
    private readonly GL gl;
    private readonly uint handle;
    private readonly Dictionary<string, int> locations = [];

    public GlProgram(GL gl, string name, params string[] definitions)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        // GLSL wants the version before anything else, so it leads the header, followed by one
        // #define line for each definition.
        string header = "#version 330 core\n" + string.Concat(definitions.Select(entry => $"#define {entry}\n"));
        Attach(ShaderType.VertexShader, header, name + ".vert");
        Attach(ShaderType.FragmentShader, header, name + ".frag");
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new DisplayException($"The {name} shader does not link: {gl.GetProgramInfoLog(handle)}");
    }

    public void Use() => gl.UseProgram(handle);

    public void SetSampler(string name, int unit) => gl.Uniform1(Locate(name), unit);

    public void Set(string name, float value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, float x, float y) => gl.Uniform2(Locate(name), x, y);

    public void Set(string name, Vector3 value) => gl.Uniform3(Locate(name), value.X, value.Y, value.Z);

    public void Set(string name, Vector4 value) => gl.Uniform4(Locate(name), value.X, value.Y, value.Z, value.W);

    /// <summary>
    /// Passed without transposing: the rows of Matrix4x4 arrive as GLSL columns, which suits its
    /// row-vector convention to shaders that multiply matrix by vector.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Locate(name), 1, false, (float*)&value);

    /// <summary>A file may begin by including another.</summary>
    private static string Read(string file)
    {
        const string include = "#include ";
        using var reader = new StreamReader(typeof(GlProgram).Assembly.GetManifestResourceStream(file)!);
        string first = reader.ReadLine()!;
        // Only the first line can include, but the included file is read the same way, so includes
        // may be chained.
        string opening = first.StartsWith(include, StringComparison.Ordinal) ? Read(first[include.Length..]) : first;
        return $"{opening}\n{reader.ReadToEnd()}";
    }

    private int Locate(string name)
    {
        // A name that the shader lacks yields -1, which is remembered too. OpenGL ignores values
        // set there, so callers may set uniforms that a variant does not use.
        if (!locations.TryGetValue(name, out int location))
            locations[name] = location = gl.GetUniformLocation(handle, name);
        return location;
    }

    private void Attach(ShaderType type, string header, string file)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, header + Read(file));
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new DisplayException($"{file} does not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(handle, shader);
        // The shader is only marked for deletion while it is attached, so linking still works.
        gl.DeleteShader(shader);
    }
}
