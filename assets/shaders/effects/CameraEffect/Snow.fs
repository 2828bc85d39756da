#version 330

// Snow in three layers, near and big to far and small, each falling and swaying on its own. A layer
// sits at a distance between Drop_Near and Drop_Far; an object nearer than that hides its flakes.
// SMOOTHED (the host's smoothed form): the picture's edges are smoothed as it is read.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform sampler2D Texture2;        // flakes: one layer per channel
uniform sampler2D _CameraDepthTexture;
uniform vec2 _CameraClip;
uniform float _TimeX;
uniform float _Value;              // fade
uniform float _Value2;             // intensity
uniform float _Value4;             // fall speed
uniform float _Value5;             // flake size
uniform float _Visualize;          // 1 shows how far each pixel is
uniform float _FixDistance;        // stretches the distances
uniform float Drop_Near;           // the nearest layer's distance
uniform float Drop_Far;            // the furthest layer's distance
uniform float Drop_With_Obj;       // 1 hides flakes behind nearer objects, 0 draws them over everything
uniform vec4 _ScreenResolution;

out vec4 finalColor;

float distanceAt(vec2 uv)
{
    float z = texture(_CameraDepthTexture, uv).r * 2.0 - 1.0;
    float n = max(_CameraClip.x, 0.0001);
    float f = max(_CameraClip.y, n + 0.001);
    float linear = 2.0 * n * f / (f + n - z * (f - n));
    return linear / f * _FixDistance;
}

float layer(vec2 uv, float aspect, float index, float reach)
{
    float scale = (2.6 + index * 2.2) / max(_Value5, 0.05);
    vec2 p = vec2(uv.x * aspect, uv.y) * scale;
    float fall = _TimeX * _Value4 * (0.09 - index * 0.02);
    p += vec2(sin(_TimeX * 0.7 + p.y * 2.3 + index) * 0.04, fall);
    vec4 flakes = texture(Texture2, p + vec2(index * 0.31, index * 0.17));
    float flake = index < 0.5 ? flakes.b : (index < 1.5 ? flakes.g : flakes.r);

    float at = mix(Drop_Near, Drop_Far, index * 0.5);
    float behindObject = 1.0 - smoothstep(at - 0.01, at + 0.01, reach);
    return flake * (1.0 - behindObject * clamp(Drop_With_Obj, 0.0, 1.0));
}

void main()
{
    vec2 uv = fragTexCoord;
    float aspect = _ScreenResolution.x / max(_ScreenResolution.y, 1.0);
    float reach = distanceAt(uv);
    float snow = layer(uv, aspect, 0.0, reach) + layer(uv, aspect, 1.0, reach) * 0.8 + layer(uv, aspect, 2.0, reach) * 0.6;
    snow = clamp(snow * _Value2, 0.0, 1.0);

#ifdef SMOOTHED
    vec3 base = smoothedPixel(texture0, uv);
#else
    vec3 base = texture(texture0, uv).rgb;
#endif
    vec3 color = mix(base, vec3(0.96, 0.98, 1.0), snow);
    color = mix(color, vec3(clamp(reach, 0.0, 1.0)), clamp(_Visualize, 0.0, 1.0));
    finalColor = vec4(mix(base, color, clamp(_Value, 0.0, 1.0)), 1.0) * colDiffuse * fragColor;
}
