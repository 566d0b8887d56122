/*
 * Builds one GL program from a vertex and a fragment source and sets its uniforms. The constructor
 * compiles both stages, links them and throws with the driver's log if a step fails. The named
 * setters find their location through the indexer, which asks the driver once per name and then
 * answers from a dictionary. Uniform calls write to the program in use, so Use must come before
 * Set.
 */
using Silk.NET.OpenGL;

namespace OddJobs.Desktop.Gl;

/// <summary>A compiled and linked program with its uniform locations looked up once by name.</summary>
sealed unsafe class ShaderProgram : IDisposable
{
    readonly GL gl;
    readonly Dictionary<string, int> locations = [];

    public uint Handle { get; }

    /// <summary>Where the model matrix goes, set once a draw; kept so the draw loops look nothing up.</summary>
    public int Model { get; }

    public ShaderProgram(GL gl, string vertex, string fragment, string defines = "")
    {
        this.gl = gl;
        Handle = gl.CreateProgram();
        uint vs = Compile(ShaderType.VertexShader, vertex, defines);
        uint fs = Compile(ShaderType.FragmentShader, fragment, defines);
        gl.AttachShader(Handle, vs);
        gl.AttachShader(Handle, fs);
        gl.LinkProgram(Handle);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out int linked);
        if (linked == 0)
            throw new InvalidOperationException("A shader did not link: " + gl.GetProgramInfoLog(Handle));
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
        Model = this["uModel"];
        Bones = this["uBones[0]"];
    }

    /// <summary>Where a body's bones go in a bending program, else -1.</summary>
    public int Bones { get; }

    uint Compile(ShaderType type, string source, string defines)
    {
        uint s = gl.CreateShader(type);
        gl.ShaderSource(s, "#version 330 core\n" + defines + "\n#line 1\n" + source);
        gl.CompileShader(s);
        gl.GetShader(s, ShaderParameterName.CompileStatus, out int ok);
        if (ok == 0)
            throw new InvalidOperationException($"A {type} did not compile: " + gl.GetShaderInfoLog(s));
        return s;
    }

    public void Use() => gl.UseProgram(Handle);

    public int this[string name]
    {
        get
        {
            // A name the linked program does not use gives -1, which is cached too; GL ignores a
            // uniform set at -1.
            if (!locations.TryGetValue(name, out int at))
                locations[name] = at = gl.GetUniformLocation(Handle, name);
            return at;
        }
    }

    public void Set(string name, float v) => gl.Uniform1(this[name], v);

    public void Set(string name, int v) => gl.Uniform1(this[name], v);

    public void Set(string name, Vector2 v) => gl.Uniform2(this[name], v.X, v.Y);

    public void Set(string name, Vector3 v) => gl.Uniform3(this[name], v.X, v.Y, v.Z);

    public void Set(string name, Vector4 v) => gl.Uniform4(this[name], v.X, v.Y, v.Z, v.W);

    /// <summary>
    /// Sent untransposed: Matrix4x4 keeps its translation in the fourth row, which GLSL reads as
    /// the fourth column, so matrix * vector in the shader equals Vector3.Transform here.
    /// </summary>
    public void Set(int location, in Matrix4x4 m)
    {
        fixed (Matrix4x4* p = &m)
            gl.UniformMatrix4(location, 1, false, (float*)p);
    }

    public void Set(string name, in Matrix4x4 m)
    {
        fixed (Matrix4x4* p = &m)
            gl.UniformMatrix4(this[name], 1, false, (float*)p);
    }

    /// <summary>Sets an array of matrices from its first element (a body's bones).</summary>
    public void Set(int location, Matrix4x4[] m)
    {
        fixed (Matrix4x4* p = m)
            gl.UniformMatrix4(location, (uint)m.Length, false, (float*)p);
    }

    public void Dispose() => gl.DeleteProgram(Handle);
}
