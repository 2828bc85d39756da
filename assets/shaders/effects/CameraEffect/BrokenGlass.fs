#version 330

// Cracked glass: four crack patterns of rising damage, each weighted by its own amount; the picture
// is bent across each crack by the crack's slope, and the cracks catch the light. SMOOTHED (the
// host's smoothed form): the picture's edges are smoothed where no crack bends it.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform sampler2D _MainTex2;       // cracks: small in r, medium in g, heavy in b, big in a
uniform float _TimeX;
uniform float _Value;              // light the cracks reflect
uniform float _Value2;             // small
uniform float _Value3;             // medium
uniform float _Value4;             // heavy
uniform float _Value5;             // big

out vec4 finalColor;

float crack(vec2 uv, vec4 weights) { return clamp(dot(texture(_MainTex2, uv), weights), 0.0, 1.0); }

void main()
{
    vec2 uv = fragTexCoord;
    vec2 size = vec2(textureSize(texture0, 0));
    vec2 glassUv = vec2(uv.x * size.x / size.y * 1.2 + 0.2, uv.y);
    vec2 step = 2.0 / vec2(textureSize(_MainTex2, 0));
    vec4 weights = vec4(_Value2, _Value3, _Value4, _Value5);

    float here = crack(glassUv, weights);
    vec2 slope = vec2(
        crack(glassUv + vec2(step.x, 0.0), weights) - crack(glassUv - vec2(step.x, 0.0), weights),
        crack(glassUv + vec2(0.0, step.y), weights) - crack(glassUv - vec2(0.0, step.y), weights));

#ifdef SMOOTHED
    vec3 seen = slope == vec2(0.0) ? smoothedPixel(texture0, uv) : texture(texture0, uv + slope * 0.012).rgb;
#else
    vec3 seen = texture(texture0, uv + slope * 0.012).rgb;
#endif

    // The line itself is a thin bright edge with a darker core; it glints as the light moves.
    float shine = 0.5 + 0.5 * sin(_TimeX * 1.3 + glassUv.x * 9.0 - glassUv.y * 5.0);
    float line = smoothstep(0.55, 0.95, here);
    vec3 edge = vec3(0.92, 0.97, 1.0) * (length(slope) * 0.22 + line * (0.18 + _Value * 120.0 * shine));
    vec3 color = seen * (1.0 - here * 0.25) + edge;
    finalColor = vec4(color, 1.0) * colDiffuse * fragColor;
}
