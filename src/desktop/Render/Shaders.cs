namespace PackTrail.Desktop.Render;

/// <summary>
/// The world's one lighting model: hemisphere ambient, a sun, a few local lights and distance fog. It is worked out
/// per vertex (the models are flat low-poly shapes, so this looks the same as per pixel) which keeps the pixel work
/// small enough for software rendering.
/// </summary>
static class Shaders
{
    const string Lighting = @"
uniform vec4 colDiffuse;
uniform vec3 viewPos;
uniform vec3 sunDir; uniform vec3 sunColor;
uniform vec3 skyAmbient; uniform vec3 groundAmbient;
uniform vec3 fogColor; uniform float fogDensity;
uniform float emissive;
uniform float time;
uniform float wave;
uniform int lightCount;
uniform vec4 lightPos[8];
uniform vec3 lightColor[8];
out vec4 litColor;
out float fogAmount;

void shade(vec3 base, float alpha, vec3 n, vec3 pos) {
    vec3 light = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
    float nd = dot(n, -sunDir);
    light += sunColor * smoothstep(-0.05, 0.7, nd) * 0.8 + sunColor * max(nd, 0.0) * 0.1;
    for (int i = 0; i < lightCount; i++) {
        vec3 d = lightPos[i].xyz - pos;
        float dist = length(d);
        float att = clamp(1.0 - dist / lightPos[i].w, 0.0, 1.0);
        att *= att;
        light += lightColor[i] * att * (0.35 + 0.9 * max(dot(n, d / max(dist, 0.001)), 0.0));
    }
    vec3 v = normalize(viewPos - pos);
    float rim = pow(1.0 - max(dot(n, v), 0.0), 3.0);
    vec3 col = base * light + base * emissive + rim * 0.12 * (sunColor + skyAmbient);
    if (wave > 0.0) {
        vec3 h = normalize(-sunDir + v);
        col += sunColor * pow(max(dot(n, h), 0.0), 40.0) * 0.7;
    }
    col = vec3(1.0) - exp(-col * 1.5);   // a soft shoulder instead of clipping
    float dist = length(viewPos - pos);
    litColor = vec4(col, alpha);
    fogAmount = clamp(1.0 - exp(-(dist * fogDensity) * (dist * fogDensity)), 0.0, 1.0);
}
";

    public const string Vertex = "#version 330\n" + Lighting + @"
in vec3 vertexPosition; in vec3 vertexNormal; in vec4 vertexColor;
uniform mat4 mvp; uniform mat4 matModel; uniform mat4 matNormal;
void main() {
    vec4 wp = matModel * vec4(vertexPosition, 1.0);
    vec3 n = normalize(mat3(matNormal) * vertexNormal);
    if (wave > 0.0) {
        float a = sin(wp.x * 0.35 + time * 1.3) * cos(wp.z * 0.3 + time * 0.9);
        float b = sin((wp.x + wp.z) * 0.8 + time * 2.1);
        wp.y += (a * 0.6 + b * 0.25) * wave;
        n = normalize(vec3(-cos(wp.x * 0.35 + time * 1.3) * 2.5 * wave, 1.0, sin(wp.z * 0.3 + time * 0.9) * 2.5 * wave));
        gl_Position = mvp * inverse(matModel) * wp;
    } else gl_Position = mvp * vec4(vertexPosition, 1.0);
    shade(vertexColor.rgb * colDiffuse.rgb, vertexColor.a * colDiffuse.a, n, wp.xyz);
}";

    public const string VertexInstanced = "#version 330\n" + Lighting + @"
in vec3 vertexPosition; in vec3 vertexNormal; in vec4 vertexColor; in mat4 instanceTransform;
uniform mat4 mvp;
void main() {
    vec4 wp = instanceTransform * vec4(vertexPosition, 1.0);
    gl_Position = mvp * wp;
    shade(vertexColor.rgb * colDiffuse.rgb, vertexColor.a * colDiffuse.a, normalize(mat3(instanceTransform) * vertexNormal), wp.xyz);
}";

    public const string Fragment = "#version 330\n" + @"
in vec4 litColor;
in float fogAmount;
uniform vec3 fogColor;
out vec4 finalColor;
void main() {
    finalColor = vec4(mix(litColor.rgb, fogColor, fogAmount), litColor.a);
}";
}
