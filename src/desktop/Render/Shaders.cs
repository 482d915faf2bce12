namespace PackTrail.Desktop.Render;

/// <summary>
/// The world's one lighting model: hemisphere ambient, a sun, a few local lights and distance fog. The shapes are
/// low-poly and mostly flat, so the sun, ambient, rim and fog amount are worked out per vertex (the same all over a flat
/// face); the local lights, the water's highlight and the tone curve per pixel where there are any, else per vertex too.
/// </summary>
static class Shaders
{
    const string Common = @"
uniform float time;
uniform float wave;
";

    // The sun, the sky and ground ambient and a faint rim on a colour at a point, and how fogged that point is.
    const string VertexLight = @"
uniform vec3 viewPos;
uniform vec3 sunDir; uniform vec3 sunColor;
uniform vec3 skyAmbient; uniform vec3 groundAmbient;
uniform float fogDensity;
vec3 sunAndSky(vec3 base, vec3 n, vec3 p, out float fog) {
    vec3 light = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
    float nd = dot(n, -sunDir);
    light += sunColor * smoothstep(-0.05, 0.7, nd) * 0.8 + sunColor * max(nd, 0.0) * 0.1;
    vec3 d = viewPos - p;
    float dist = length(d);
    float f = dist * fogDensity;
    fog = clamp(1.0 - exp(-f * f), 0.0, 1.0);
    // the rim lights edges near by; in the haze it would only outline the far hills' crests
    float rim = pow(1.0 - max(dot(n, d / max(dist, 0.001)), 0.0), 3.0) * (1.0 - fog);
    return base * light + rim * 0.12 * (sunColor + skyAmbient);
}
" + Tone;

    // A soft shoulder instead of clipping; and the scent view's veil over the finished colour (see ScentVeil).
    const string Tone = @"
vec3 toned(vec3 c) { return vec3(1.0) - exp(-c * 1.5); }
uniform vec4 veil;
vec3 veiled(vec3 c) { return c * veil.a + veil.rgb; }
";

    /// <summary>
    /// With no local light in the scene nothing is left to do per pixel: the plain programs work out the whole colour
    /// per vertex and the rasteriser only interpolates it. A software rasteriser pays for every value it interpolates
    /// over every pixel, so this is most of the cost of the ground that fills the screen.
    /// </summary>
    public static string Plain(string vertex) => vertex.Replace("#version 330\n", "#version 330\n#define PLAIN\n");

    public const string PlainFragment = @"#version 330
in vec4 fragFinal;
out vec4 finalColor;
void main() { finalColor = fragFinal; }";

    // Models are mostly flat faces: the sun, ambient, rim and fog per vertex look the same as per pixel there; the local
    // lights and the water's highlight stay per pixel.
    public const string Vertex = "#version 330\n" + Common + VertexLight + @"
in vec3 vertexPosition; in vec3 vertexNormal; in vec4 vertexColor;
uniform mat4 mvp; uniform mat4 matModel; uniform mat4 matNormal;
uniform vec4 colDiffuse;
#ifdef PLAIN
uniform float emissive; uniform vec3 fogColor;
out vec4 fragFinal;
#else
out vec3 fragPos; out vec3 fragNormal; out vec4 fragColor; out vec3 fragBase; out vec3 fragLit; out float fragFog;
#endif
void main() {
    vec4 wp = matModel * vec4(vertexPosition, 1.0);
    vec3 n = normalize(mat3(matNormal) * vertexNormal);
    if (wave > 0.0) {
        float a = sin(wp.x * 0.35 + time * 1.3) * cos(wp.z * 0.3 + time * 0.9);
        float b = sin((wp.x + wp.z) * 0.8 + time * 2.1);
        wp.y += (a * 0.6 + b * 0.25) * wave;
        n = normalize(vec3(-cos(wp.x * 0.35 + time * 1.3) * 0.25 * wave, 1.0, sin(wp.z * 0.3 + time * 0.9) * 0.25 * wave));
        gl_Position = mvp * inverse(matModel) * wp;
    } else gl_Position = mvp * vec4(vertexPosition, 1.0);
    vec3 base = vertexColor.rgb * colDiffuse.rgb;
    float fog;
    vec3 lit = sunAndSky(base, n, wp.xyz, fog);
#ifdef PLAIN
    fragFinal = vec4(veiled(mix(toned(lit + base * emissive), fogColor, fog)), colDiffuse.a * vertexColor.a);
#else
    fragLit = lit; fragFog = fog;
    fragPos = wp.xyz; fragNormal = n; fragColor = vertexColor; fragBase = base;
#endif
}";

    // Scenery (trees, rocks, bushes) and the ground, in world space already: the sun, ambient, rim and fog per vertex,
    // the local lights per pixel. The ground's faces are flat, so its normal is not interpolated.
    static string WorldSpaceVertex(string normal) => "#version 330\n" + VertexLight + @"
in vec3 vertexPosition; in vec3 vertexNormal; in vec4 vertexColor;
uniform mat4 mvp;
#ifdef PLAIN
uniform vec3 fogColor;
out vec4 fragFinal;
#else
out vec3 fragPos; " + normal + @" out vec3 fragNormal; out vec3 fragBase; out vec3 fragLit; out float fragFog;
#endif
void main() {
    vec3 n = vertexNormal;
    float fog;
    vec3 lit = sunAndSky(vertexColor.rgb, n, vertexPosition, fog);
#ifdef PLAIN
    fragFinal = vec4(veiled(mix(toned(lit), fogColor, fog)), 1.0);
#else
    fragLit = lit; fragFog = fog;
    fragPos = vertexPosition; fragNormal = n; fragBase = vertexColor.rgb;
#endif
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}";

    public static readonly string SceneryVertex = WorldSpaceVertex("");
    public static readonly string TerrainVertex = WorldSpaceVertex("flat");

    // The torches and other point lights: a soft falloff to each light's range, a little light from behind.
    const string LocalLights = @"
uniform int lightCount;
uniform vec4 lightPos[8];
uniform vec3 lightColor[8];
vec3 localLight(vec3 n, vec3 p) {
    vec3 sum = vec3(0.0);
    for (int i = 0; i < lightCount; i++) {
        vec3 d = lightPos[i].xyz - p;
        float dist = length(d);
        float att = clamp(1.0 - dist / lightPos[i].w, 0.0, 1.0);
        att *= att;
        sum += lightColor[i] * att * (0.35 + 0.9 * max(dot(n, d / max(dist, 0.001)), 0.0));
    }
    return sum;
}
" + Tone;

    public const string Fragment = "#version 330\n" + Common + LocalLights + @"
in vec3 fragPos; in vec3 fragNormal; in vec4 fragColor; in vec3 fragBase; in vec3 fragLit; in float fragFog;
uniform vec4 colDiffuse;
uniform vec3 viewPos;
uniform vec3 sunDir; uniform vec3 sunColor;
uniform vec3 fogColor;
uniform float emissive;
out vec4 finalColor;
void main() {
    vec3 col = fragLit + fragBase * emissive;
    if (lightCount > 0 || wave > 0.0) {
        vec3 n = normalize(fragNormal);
        if (lightCount > 0) col += fragBase * localLight(n, fragPos);
        if (wave > 0.0) {
            vec3 h = normalize(-sunDir + normalize(viewPos - fragPos));
            col += sunColor * pow(max(dot(n, h), 0.0), 60.0) * 0.8;
        }
    }
    finalColor = vec4(veiled(mix(toned(col), fogColor, fragFog)), colDiffuse.a * fragColor.a);
}";

    // The ground's normal comes flat from its face; normalising it again costs nothing.
    static string WorldSpaceFragment(string normal) => "#version 330\n" + LocalLights + @"
in vec3 fragPos; " + normal + @" in vec3 fragNormal; in vec3 fragBase; in vec3 fragLit; in float fragFog;
uniform vec3 fogColor;
out vec4 finalColor;
void main() {
    vec3 col = fragLit;
    if (lightCount > 0) col += fragBase * localLight(normalize(fragNormal), fragPos);
    finalColor = vec4(veiled(mix(toned(col), fogColor, fragFog)), 1.0);
}";

    public static readonly string SceneryFragment = WorldSpaceFragment("");
    public static readonly string TerrainFragment = WorldSpaceFragment("flat");
}
