#version 330

// Mist that thickens with distance: nothing before the near edge, full mist past near + size. The
// mist drifts, bends the picture a little and is lit from above. It has no smoothed form: its amount
// follows the depth, pixel by pixel, so the edges of near objects against the mist are smoothed only
// by the pass after it.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform sampler2D _MainTex2;       // soft noise in r, g and b
uniform sampler2D _CameraDepthTexture;
uniform vec2 _CameraClip;          // near and far clip distances
uniform float _TimeX;
uniform float _Near;               // where the mist begins, as a share of the reach
uniform float _Far;                // how deep it takes to thicken
uniform float _Visualize;          // 1 shows the mist's amount in grey
uniform float _FixDistance;        // stretches the reach
uniform float _DistortionLevel;
uniform float _DistortionSize;
uniform float _LightIntensity;
uniform float _FarCamera;          // 1000 / the camera's far distance
uniform vec4 _ScreenResolution;

out vec4 finalColor;

float distanceAt(vec2 uv)
{
    float z = texture(_CameraDepthTexture, uv).r * 2.0 - 1.0;
    float n = max(_CameraClip.x, 0.0001);
    float f = max(_CameraClip.y, n + 0.001);
    return 2.0 * n * f / (f + n - z * (f - n));
}

void main()
{
    vec2 uv = fragTexCoord;
    float aspect = _ScreenResolution.x / max(_ScreenResolution.y, 1.0);
    vec2 p = vec2(uv.x * aspect, uv.y) * (_DistortionSize / 16.0);
    vec4 n1 = texture(_MainTex2, p * 0.6 + vec2(_TimeX * 0.012, _TimeX * 0.004));
    vec4 n2 = texture(_MainTex2, p * 1.3 - vec2(_TimeX * 0.02, -_TimeX * 0.007));

    float reach = distanceAt(uv) / max(_CameraClip.y, 0.001) * _FarCamera * _FixDistance;
    float amount = smoothstep(_Near, _Near + max(_Far, 0.001), reach + (n1.r - 0.5) * 0.08);
    amount *= 0.85 + 0.15 * n2.g;

    vec2 bend = (vec2(n1.g, n2.r) - 0.5) * (_DistortionLevel / 1400.0) * amount;
    vec3 seen = texture(texture0, uv + bend).rgb;

    // Lighter towards the top, where the light comes from.
    vec3 mist = vec3(0.55, 0.76, 0.82) + vec3(0.018, 0.016, 0.012) * _LightIntensity * (n2.b - 0.4) + vec3(0.1) * uv.y;
    vec3 color = mix(seen, mist, clamp(amount, 0.0, 0.92));
    color = mix(color, vec3(amount), clamp(_Visualize, 0.0, 1.0));
    finalColor = vec4(color, 1.0) * colDiffuse * fragColor;
}
