namespace Propwash.Desktop.Drawing;

/// <summary>GLSL 330 sources. Attribute and matrix names are the window library's defaults, which it binds itself.</summary>
internal static class Shaders
{
    /// <summary>One sun and ambient light on a surface facing <c>n</c> (OpenGL world, unit length).</summary>
    private const string SunLight = """
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        vec3 sunLight(vec3 n) { return ambient + sunColor * max(dot(n, -sunDirection), 0.0); }
        """;

    /// <summary>How deep into the fog a point <c>dist</c> from the eye lies: 0 at its start, 1 at its end; not clamped, so it may be interpolated first.</summary>
    private const string FogDepth = """
        uniform vec2 fogRange;
        float fogDepth(float dist) { return (dist - fogRange.x) / max(fogRange.y - fogRange.x, 0.001); }
        """;

    /// <summary>
    /// What the mesh shaders work out per corner from its normal and place in the world: the light (white when unlit)
    /// and the fog's depth.
    /// </summary>
    private const string CornerLightAndFogAt = $$"""
        {{SunLight}}
        {{FogDepth}}
        uniform vec3 cameraPosition;
        uniform float lit;
        vec3 cornerLightAt(vec3 worldNormal)
        {
            if (lit > 0.5) return sunLight(normalize(worldNormal));
            return vec3(1.0);
        }
        float cornerFogAt(vec3 worldPosition) { return fogDepth(length(cameraPosition - worldPosition)); }
        """;

    /// <summary><see cref="CornerLightAndFogAt"/> for a mesh drawn once, placed by the model and normal matrices.</summary>
    private const string CornerLightAndFog = $$"""
        {{CornerLightAndFogAt}}
        uniform mat4 matModel;
        uniform mat4 matNormal;
        vec3 cornerLight() { return cornerLightAt(vec3(matNormal * vec4(vertexNormal, 0.0))); }
        float cornerFog() { return cornerFogAt(vec3(matModel * vec4(vertexPosition, 1.0))); }
        """;

    /// <summary>Where the window library hands an instanced draw its copies' model matrices (four locations; the layout in <see cref="MeshCopiesVertex"/>).</summary>
    public const int InstanceModelLocation = 8;

    /// <summary>
    /// Untextured meshes, all worked out per corner: light, tint and fog. The game's meshes are flat-shaded (each
    /// triangle has its own normal and one colour), so the light is what working it out per pixel would give, and
    /// the distance to the eye is near enough linear across a triangle for the fog; each pixel only takes its colour.
    /// </summary>
    public const string MeshVertex = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        {{CornerLightAndFog}}
        out vec4 fragColor;
        void main()
        {
            vec4 base = colDiffuse * vertexColor;
            fragColor = vec4(mix(base.rgb * cornerLight(), fogColor, clamp(cornerFog(), 0.0, 1.0)), base.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// <see cref="MeshVertex"/> for many copies of one mesh in one draw, each placed by its own model matrix (scaled
    /// alike along its axes, so the matrix turns normals as it turns the mesh).
    /// </summary>
    public const string MeshCopiesVertex = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 8) in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        {{CornerLightAndFogAt}}
        out vec4 fragColor;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            vec4 base = colDiffuse * vertexColor;
            vec3 light = cornerLightAt(mat3(instanceTransform) * vertexNormal);
            fragColor = vec4(mix(base.rgb * light, fogColor, clamp(cornerFogAt(world.xyz), 0.0, 1.0)), base.a);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>Each pixel takes its corners' colour as it stands: lit meshes and the interface's flat colour.</summary>
    public const string ColorFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    /// <summary>Textured meshes: light and the fog's distance per corner (as <see cref="MeshVertex"/>), the texture per pixel.</summary>
    public const string TexturedVertex = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        {{CornerLightAndFog}}
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragFog;
        void main()
        {
            fragFog = cornerFog();
            fragColor = vec4(vertexColor.rgb * cornerLight(), vertexColor.a);
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Vertex colour (lit) × tint × texture, fogged.</summary>
    public const string TexturedFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(mix(base.rgb, fogColor, clamp(fragFog, 0.0, 1.0)), base.a);
        }
        """;

    /// <summary>
    /// The sea, a fine grid round the eye: light, fog and the half-way vector of the sun's highlight per corner,
    /// so each pixel only fetches its ripple, shapes the highlight and fogs. Meant for flat surfaces: the normal is
    /// the same at every corner.
    /// </summary>
    public const string GlossyVertex = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        {{CornerLightAndFog}}
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragHalf;
        out float fragFog;
        void main()
        {
            vec3 toEye = cameraPosition - vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vec4(vertexColor.rgb * sunLight(fragNormal), vertexColor.a);
            fragHalf = normalize(normalize(toEye) - sunDirection);
            fragFog = fogDepth(length(toEye));
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Lit vertex colour × tint × texture with the sun's highlight, fogged.</summary>
    public const string GlossyFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragHalf;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunColor;
        uniform vec3 fogColor;
        uniform float shininess;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 color = base.rgb + sunColor * pow(max(dot(fragNormal, normalize(fragHalf)), 0.0), shininess) * 0.6;
            finalColor = vec4(mix(color, fogColor, clamp(fragFog, 0.0, 1.0)), base.a);
        }
        """;

    /// <summary>
    /// The sky's colour seen along a unit direction (OpenGL world): a gradient from horizon to zenith, haze at the
    /// horizon and the sun's wide glow. It changes slowly across the sky, so the dome works it out per corner.
    /// </summary>
    private const string SkyColor = """
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 fogColor;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform float sunVisible;
        vec3 skyColor(vec3 dir)
        {
            float h = dir.y;
            vec3 color = mix(skyHorizon, skyTop, pow(clamp(h, 0.0, 1.0), 0.55));
            color = mix(color, fogColor, exp(-max(h, 0.0) * 14.0) * 0.85);
            if (h < 0.0) color = fogColor;
            float s = max(dot(dir, -sunDirection), 0.0);
            return color + sunVisible * sunColor * pow(s, 12.0) * 0.18;
        }
        """;

    /// <summary>
    /// The sky dome: unit directions around the eye, coloured per corner, laid on the far plane (depth 1) so that
    /// it shows only where nothing was drawn.
    /// </summary>
    public const string SkyVertex = $$"""
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        {{SkyColor}}
        out vec3 fragColor;
        void main()
        {
            fragColor = skyColor(normalize(vertexPosition));
            vec4 p = mvp * vec4(vertexPosition, 1.0);
            gl_Position = p.xyww;
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec3 fragColor;
        out vec4 finalColor;
        void main() { finalColor = vec4(fragColor, 1.0); }
        """;

    /// <summary>
    /// The sun's disc and its tight glow, too sharp to work out per corner: a small square around the sun, on the
    /// far plane like the dome, added to it.
    /// </summary>
    public const string SunVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 fragDirection;
        void main()
        {
            fragDirection = mat3(matModel) * vertexPosition;
            vec4 p = mvp * vec4(vertexPosition, 1.0);
            gl_Position = p.xyww;
        }
        """;

    public const string SunFragment = """
        #version 330
        in vec3 fragDirection;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        out vec4 finalColor;
        void main()
        {
            float s = max(dot(normalize(fragDirection), -sunDirection), 0.0);
            float disc = smoothstep(0.99955, 0.9998, s);
            finalColor = vec4(sunColor * pow(s, 400.0) * 0.6 + vec3(1.0, 0.98, 0.9) * disc, 1.0);
        }
        """;

    /// <summary>
    /// The plain batch in the see-through pass (billboards, ribbons): corners carry straight colours and, in their
    /// normal's x, 1 where they add light; each pixel leaves its colour premultiplied by its alpha, with no alpha where
    /// it adds light, for one premultiplied blend mode that covers and adds alike.
    /// </summary>
    public const string BlendVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out float fragAdds;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragAdds = vertexNormal.x;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string BlendFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in float fragAdds;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            finalColor = vec4(c.rgb * c.a, fragAdds > 0.5 ? 0.0 : c.a);
        }
        """;
}
