using System.Numerics;
using Quillon.Engine.Rendering;
using Raylib_cs;

namespace Quillon.Desktop.Rendering;

/// <summary>The lit shader in its plain and instanced forms, with the frame's light and fog.</summary>
internal sealed class LitShader : IDisposable
{
    readonly Locations plainLocs;
    readonly Locations instancedLocs;

    public LitShader()
    {
        Plain = Load(LitShaderSource.Vertex, "lit");
        Instanced = Load(LitShaderSource.InstancedVertex, "lit instanced");
        unsafe
        {
            Instanced.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Instanced, "instanceTransform");
        }
        plainLocs = new Locations(Plain);
        instancedLocs = new Locations(Instanced);
        PlainMaterial = MakeMaterial(Plain);
        InstancedMaterial = MakeMaterial(Instanced);
    }

    public Shader Plain { get; }
    public Shader Instanced { get; }
    public Material PlainMaterial { get; }
    public Material InstancedMaterial { get; }

    static Shader Load(string vertex, string what)
    {
        var s = Raylib.LoadShaderFromMemory(vertex, LitShaderSource.Fragment);
        if (!Raylib.IsShaderValid(s) || s.Id == 0)
            throw new InvalidOperationException($"The {what} shader did not compile (GLSL 330 needed).");
        return s;
    }

    static unsafe Material MakeMaterial(Shader shader)
    {
        var m = Raylib.LoadMaterialDefault();
        m.Shader = shader;
        m.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        return m;
    }

    /// <summary>Tints what the plain material draws next (the shader's colDiffuse).</summary>
    public unsafe void SetPlainTint(Color tint) => PlainMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = tint;

    public void SetFrame(RenderSettings settings, Vector3 glEye, Vector3 skyFogColor)
    {
        plainLocs.Set(Plain, settings, glEye, skyFogColor);
        instancedLocs.Set(Instanced, settings, glEye, skyFogColor);
    }

    public void Dispose()
    {
        // The materials share these shaders; unloading a material would free its default texture too.
        Raylib.UnloadShader(Plain);
        Raylib.UnloadShader(Instanced);
    }

    readonly struct Locations(Shader s)
    {
        readonly int sunDir = Raylib.GetShaderLocation(s, "sunDir");
        readonly int sunColor = Raylib.GetShaderLocation(s, "sunColor");
        readonly int skyAmbient = Raylib.GetShaderLocation(s, "skyAmbient");
        readonly int groundAmbient = Raylib.GetShaderLocation(s, "groundAmbient");
        readonly int viewPos = Raylib.GetShaderLocation(s, "viewPos");
        readonly int fogColor = Raylib.GetShaderLocation(s, "fogColor");
        readonly int fogDensity = Raylib.GetShaderLocation(s, "fogDensity");

        public void Set(Shader s, RenderSettings r, Vector3 glEye, Vector3 fog)
        {
            // The shader wants the direction towards the sun, in mirrored space.
            Raylib.SetShaderValue(s, sunDir, RaylibConvert.ToGl(-r.SunDirection), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, sunColor, RaylibConvert.ToVector3(r.SunColor), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, skyAmbient, RaylibConvert.ToVector3(r.SkyAmbient), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, groundAmbient, RaylibConvert.ToVector3(r.GroundAmbient), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, viewPos, glEye, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, fogColor, fog, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, fogDensity, r.FogDensity, ShaderUniformDataType.Float);
        }
    }
}
