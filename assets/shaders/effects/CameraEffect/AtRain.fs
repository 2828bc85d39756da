#version 330

// Rain on the lens: two layers of drops that come and go and drift, thin streaks running down the
// glass, the picture bent through both, and now and then a storm flash. SMOOTHED (the host's
// smoothed form): the picture's edges are smoothed where no drop bends it.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform sampler2D Texture2;        // drops: bend in rg, coverage in b, each drop's phase in a
uniform float _TimeX;
uniform float _Value;              // fade: 0 leaves the picture as it is
uniform float _Value2;             // intensity: the share of drops showing
uniform float _Value3;             // sideways drift of the drops and slant of the streaks
uniform float _Value4;             // speed
uniform float _Value5;             // drop size
uniform float _Value6;             // how far the drops bend the picture
uniform float _Value7;             // storm flash on (1) or off (0)
uniform vec4 _ScreenResolution;

out vec4 finalColor;

float hash(float n) { return fract(sin(n * 127.1) * 43758.5453); }

// A drop layer: the bend it gives and how much of the pixel it covers.
vec3 drops(vec2 p, float seed)
{
    vec4 d = texture(Texture2, p);
    float life = fract(d.a + seed + _TimeX * 0.03);
    float shown = smoothstep(0.0, 0.12, _Value2 - life) * smoothstep(0.0, 0.05, life);
    float cover = d.b * shown;
    return vec3((d.rg - 0.5) * 2.0 * cover, cover);
}

void main()
{
    vec2 uv = fragTexCoord;
    float aspect = _ScreenResolution.x / max(_ScreenResolution.y, 1.0);
    vec2 p = vec2(uv.x * aspect, uv.y) * (2.2 / max(_Value5, 0.05));
    vec2 drift = vec2(_Value3, -0.35) * _TimeX * _Value4 * 0.04;

    vec3 near = drops(p + drift, 0.0);
    vec3 far = drops(p * 1.9 + vec2(0.37, 0.11) + drift * 1.6, 0.5);

    // Streaks: a few columns of the glass carry a thin line of water that runs down.
    vec2 s = vec2((uv.x + uv.y * _Value3) * aspect, uv.y);
    float column = floor(s.x * 70.0);
    float r = hash(column);
    float inColumn = 1.0 - abs(fract(s.x * 70.0) - 0.5) * 2.0;
    float run = fract(s.y * (0.6 + r) + _TimeX * _Value4 * (0.8 + r * 1.6) + r * 7.0);
    float streak = step(1.0 - _Value2 * 0.12, r) * smoothstep(0.6, 1.0, inColumn) * smoothstep(0.0, 0.7, run) * (1.0 - run);

    vec2 bend = (near.xy + far.xy * 0.6) * _Value6 + vec2(streak * _Value6 * 0.15, 0.0);
#ifdef SMOOTHED
    vec3 base = smoothedPixel(texture0, uv);
    vec3 seen = bend == vec2(0.0) ? base : texture(texture0, uv + bend).rgb;
#else
    vec3 base = texture(texture0, uv).rgb;
    vec3 seen = texture(texture0, uv + bend).rgb;
#endif

    // Light caught at the top of each drop and along the streaks.
    float cover = max(near.z, far.z * 0.7);
    float glint = clamp(-near.y * 1.5 + 0.2, 0.0, 1.0) * near.z;
    seen = seen * (1.0 - cover * 0.12) + vec3(0.85, 0.92, 1.0) * (glint * 0.35 + streak * 0.25);

    float beat = floor(_TimeX * 0.4);
    float flash = _Value7 * step(0.8, hash(beat + 3.0)) * pow(1.0 - fract(_TimeX * 0.4), 8.0) * 0.45;
    vec3 color = mix(base, seen, clamp(_Value, 0.0, 1.0)) + vec3(flash * _Value);
    finalColor = vec4(color, 1.0) * colDiffuse * fragColor;
}
