namespace Quillon.Desktop.Rendering;

/// <summary>
/// GLSL 330 of the one lit look: Lambert sun plus sky/ground hemispheric ambient, worked out per
/// vertex (faces of low-poly shapes are flat, so it matches per-pixel there and costs less on a
/// software rasteriser), and exp² fog per pixel (per-vertex fog smears across large faces).
/// </summary>
internal static class LitShaderSource
{
    const string Lighting = """
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 viewPos;
        out vec4 litColor;
        out float viewDistance;

        void Shade(vec3 worldPos, vec3 worldNormal, vec4 baseColor)
        {
            vec3 n = normalize(worldNormal);
            float sun = max(dot(n, sunDir), 0.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            litColor = vec4(baseColor.rgb * (ambient + sunColor * sun), baseColor.a);
            viewDistance = length(worldPos - viewPos);
        }
        """;

    public const string Vertex = "#version 330\n" + Lighting + """

        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        out vec2 fragTexCoord;

        void main()
        {
            fragTexCoord = vertexTexCoord;
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            Shade(world.xyz, mat3(matNormal) * vertexNormal, vertexColor * colDiffuse);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The colour of each instance rides in the bottom row of its matrix (unused by an affine
    /// transform); it is read, then the row is put back to (0, 0, 0, 1).
    /// </summary>
    public const string InstancedVertex = "#version 330\n" + Lighting + """

        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec2 fragTexCoord;

        void main()
        {
            fragTexCoord = vertexTexCoord;
            mat4 m = instanceTransform;
            vec4 tint = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            mat3 basis = mat3(m);
            // Inverse transpose of rotation * scale: divide each axis by its squared length.
            vec3 invScale2 = 1.0 / vec3(dot(basis[0], basis[0]), dot(basis[1], basis[1]), dot(basis[2], basis[2]));
            vec4 world = m * vec4(vertexPosition, 1.0);
            Shade(world.xyz, basis * (vertexNormal * invScale2), tint);
            gl_Position = mvp * world;
        }
        """;

    const string Fog = """
        #version 330
        in vec4 litColor;
        in float viewDistance;
        in vec2 fragTexCoord;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform sampler2D texture0;
        out vec4 finalColor;

        vec4 Fogged(vec4 color)
        {
            float d = fogDensity * viewDistance;
            float visibility = clamp(exp(-d * d), 0.0, 1.0);
            return vec4(mix(fogColor, color.rgb, visibility), color.a);
        }
        """;

    public const string Fragment = Fog + """

        void main()
        {
            finalColor = Fogged(litColor);
        }
        """;

    /// <summary>
    /// The texture multiplies the lit colour (the light is linear in it); texels under half
    /// opacity are cut away, so decals need no sorting.
    /// </summary>
    public const string TexturedFragment = Fog + """

        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            if (texel.a < 0.5) discard;
            finalColor = Fogged(litColor * texel);
        }
        """;
}
