using System.Numerics;
using Quillon.Engine.Rendering;
using Raylib_cs;
using Material = Raylib_cs.Material;

namespace Quillon.Desktop.Rendering;

/// <summary>
/// The lit shader in its plain and instanced forms, each flat or textured, with the frame's light
/// and fog. The plain forms draw through materials that take their tint and texture per draw; the
/// instanced forms are drawn by <see cref="InstanceStream"/> (the tints ride in the instances).
/// </summary>
internal sealed class LitShader : IDisposable
{
    readonly Shader[] shaders;
    readonly Locations[] locations;

    public LitShader()
    {
        Plain = Load(LitShaderSource.Vertex, LitShaderSource.Fragment, "lit", instanced: false);
        Instanced = Load(LitShaderSource.InstancedVertex, LitShaderSource.Fragment, "lit instanced", instanced: true);
        TexturedPlain = Load(LitShaderSource.Vertex, LitShaderSource.TexturedFragment, "lit textured", instanced: false);
        TexturedInstanced = Load(LitShaderSource.InstancedVertex, LitShaderSource.TexturedFragment, "lit textured instanced", instanced: true);
        shaders = [Plain, Instanced, TexturedPlain, TexturedInstanced];
        locations = Array.ConvertAll(shaders, s => new Locations(s));
        PlainMaterial = MakeMaterial(Plain);
        TexturedPlainMaterial = MakeMaterial(TexturedPlain);
    }

    public Shader Plain { get; }
    public Shader Instanced { get; }
    public Shader TexturedPlain { get; }
    public Shader TexturedInstanced { get; }
    public Material PlainMaterial { get; }
    public Material TexturedPlainMaterial { get; }

    static Shader Load(string vertex, string fragment, string what, bool instanced)
    {
        var s = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(s) || s.Id == 0)
            throw new InvalidOperationException($"The {what} shader did not compile (GLSL 330 needed).");
        if (instanced)
        {
            unsafe
            {
                s.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(s, "instanceTransform");
            }
        }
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

    /// <summary>Tint and texture of what the textured plain material draws next.</summary>
    public unsafe void SetTexturedPlain(Color tint, Texture2D texture)
    {
        TexturedPlainMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = tint;
        TexturedPlainMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
    }

    public void SetFrame(RenderSettings settings, Vector3 glEye, Vector3 skyFogColor)
    {
        for (int i = 0; i < shaders.Length; i++) locations[i].Set(shaders[i], settings, glEye, skyFogColor);
    }

    public void Dispose()
    {
        // The materials share these shaders; unloading a material would free its default texture
        // too, and the textures they were last given belong to the texture cache.
        foreach (var s in shaders) Raylib.UnloadShader(s);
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
