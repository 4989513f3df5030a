/*
 * Builds GLSL programs from sources embedded in the assembly and sets the uniforms that change
 * from draw to draw. The constructor joins a generated header to a vertex and a fragment source,
 * compiles them through raylib, then looks up uniform locations and fixes the binding points once.
 * Before each draw a caller picks a Use overload, which makes the program current and sends its
 * values. The sources are shared by all instances, while each instance owns one program until
 * Dispose.
 */
using System.Text.Json;
using Korvane.Platform.Graphics;
using Rlgl = Raylib_cs.Rlgl;

namespace Korvane.Desktop.Rendering;

/// <summary>
/// The switches of a shader, which sees each as a macro such as DOUBLE_SIDED. A software renderer pays for every line
/// that a pixel might run, so each mix is compiled on its own.
/// </summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    /// <summary>
    /// The member's name reaches the shaders as its macro, so renaming one means changing the GLSL
    /// that tests it.
    /// </summary>
    Lit = 1 << 0,
    Glossy = 1 << 1,
    Shadowed = 1 << 2,
    Textured = 1 << 3,
    DoubleSided = 1 << 4,
    Additive = 1 << 5,
    Clipped = 1 << 6,
    Cloud = 1 << 7,
    Mirror = 1 << 8,
    StraightAlpha = 1 << 9,
    InWorldSpace = 1 << 10,
}

/// <summary>One pair of files from content/shaders, compiled with one mix of features.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    public const uint ViewBinding = 0;
    public const int PictureUnit = 0;
    public const int ShadowMapUnit = 1;
    public const int ReflectionUnit = 2;

    // Read once: each scene makes its programs again in its first pictures, which should allocate little.
    private static readonly Dictionary<string, string> sSources = ReadSources();

    private readonly uint mName;
    private readonly int mLocalToWorld;
    private readonly int mTint;
    private readonly int mFinish;

    public ShaderProgram(string shader, ShaderFeatures features)
    {
        // None is dropped, since its bit test gives zero. Lit | DoubleSided yields "#define LIT"
        // and "#define DOUBLE_SIDED", each on its own line.
        var macros = Enum.GetValues<ShaderFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => $"#define {JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString())}\n");
        // GLSL wants #version ahead of everything else, and the macros precede common.glsl so that
        // it can test them too.
        var header = $"#version 330 core\n{string.Concat(macros)}{Source("common.glsl")}";
        var compiled = Raylib_cs.Raylib.LoadShaderFromMemory(header + Source($"{shader}.vert"), header + Source($"{shader}.frag"));
        // raylib may answer a failed compilation with its default shader, so that id counts as
        // failure as well.
        if (compiled.Id == 0 || compiled.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"The shader {shader} ({features}) does not compile; the log says why.");
        }

        // Only the id is kept; Locate still works afterwards, as raylib looks a uniform up by the
        // program's id.
        Raylib_cs.Raylib.MemFree(compiled.Locs);
        mName = compiled.Id;
        (mLocalToWorld, mTint, mFinish) = (Locate("localToWorld"), Locate("tint"), Locate("finish"));
        fixed (byte* block = "View"u8)
        {
            Gl.UniformBlockBinding(mName, Gl.GetUniformBlockIndex(mName, block), ViewBinding);
        }

        // Uniform1i writes to the current program, hence this call first. The values stay with the
        // program, so Use need not repeat them.
        Gl.UseProgram(mName);
        Gl.Uniform1i(Locate("shadowMap"), ShadowMapUnit);
        Gl.Uniform1i(Locate("reflection"), ReflectionUnit);

        int Locate(string uniform) => Raylib_cs.Raylib.GetShaderLocation(compiled, uniform);
    }

    public void Use(Matrix4x4 localToWorld)
    {
        Gl.UseProgram(mName);
        Gl.UniformMatrix4fv(mLocalToWorld, 1, 0, &localToWorld);
    }

    public void Use(Matrix4x4 localToWorld, Material material)
    {
        var (tint, finish) = (material.Tint, new Vector4(material.Intensity, material.Reflectance, 0, 0));
        // Must come before the uniforms below, which go to whichever program is current.
        Use(localToWorld);
        Gl.Uniform4fv(mTint, 1, &tint);
        Gl.Uniform4fv(mFinish, 1, &finish);
    }

    public void Dispose() => Rlgl.UnloadShaderProgram(mName);

    private static string Source(string file) =>
        sSources.TryGetValue(file, out var source) ? source : throw new FileNotFoundException("There is no such shader.", file);

    private static Dictionary<string, string> ReadSources()
    {
        const string Folder = "shaders/";
        var assembly = typeof(ShaderProgram).Assembly;
        // Keys lose the folder: "shaders/common.glsl" is found as "common.glsl".
        return assembly.GetManifestResourceNames().Where(name => name.StartsWith(Folder, StringComparison.Ordinal))
            .ToDictionary(name => name[Folder.Length..], Read);

        string Read(string name)
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            return reader.ReadToEnd();
        }
    }
}
