#version 330

// Four raindrops run down the glass, each leaving a wet trail of beads behind it; the picture is bent
// through the drops and the trails. SMOOTHED (the host's smoothed form): the picture's edges are
// smoothed where no drop bends it.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform sampler2D Texture2;        // trail: beads' bend in rg, coverage in b, wet streak in a
uniform sampler2D Texture3;        // drop: bend in rg, coverage in b
uniform float _TimeX;
uniform float _Value;              // fade
uniform float _Speed;
uniform vec4 _ScreenResolution;
uniform vec4 Coord1;               // each drop: start x, start y, run 0..255, kind 0..2
uniform vec4 Coord2;
uniform vec4 Coord3;
uniform vec4 Coord4;

out vec4 finalColor;

float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }

// Small beads left all over the glass by earlier drops, one at most per cell of a grid.
vec3 beads(vec2 uv, float aspect)
{
    vec2 grid = vec2(uv.x * aspect, uv.y) * 14.0;
    vec2 cell = floor(grid);
    float h = hash(cell);
    if (h > 0.3)
    {
        return vec3(0.0);
    }

    vec2 centre = vec2(0.25 + 0.5 * hash(cell + 7.0), 0.25 + 0.5 * hash(cell + 13.0));
    vec2 local = (fract(grid) - centre) / (0.25 + h);
    if (abs(local.x) > 0.5 || abs(local.y) > 0.5)
    {
        return vec3(0.0);
    }

    vec4 d = texture(Texture3, local + 0.5);
    return vec3((d.rg - 0.5) * 2.0 * d.b, d.b) * 0.7;
}

// Adds one drop's bend (xy) and coverage (z) at the pixel.
vec3 drop(vec2 uv, vec4 coord, float aspect)
{
    float size = 0.095 - coord.w * 0.02;
    float run = coord.z / 255.0;
    vec2 start = vec2(coord.x + 0.05, coord.y);
    vec2 at = vec2(start.x + sin(run * 9.0 + coord.x * 20.0) * 0.01, start.y - run * _Speed * (start.y + 0.25));

    vec2 local = vec2((uv.x - at.x) * aspect, uv.y - at.y) / size;
    vec3 result = vec3(0.0);
    if (abs(local.x) < 0.5 && abs(local.y) < 0.5)
    {
        vec4 d = texture(Texture3, local + 0.5);
        result = vec3((d.rg - 0.5) * 2.0 * d.b, d.b);
    }

    // The trail runs from where the drop is up to where it started, drying out as the drop gets old.
    float along = (uv.y - at.y) / max(start.y - at.y, 0.001);
    float across = (uv.x - at.x) * aspect / (size * 0.45);
    if (along > 0.0 && along < 1.0 && abs(across) < 0.5)
    {
        vec4 t = texture(Texture2, vec2(across + 0.5, along * (start.y - at.y) * 3.0));
        float dry = 1.0 - run * 0.6;
        result.xy += (t.rg - 0.5) * 2.0 * t.b * dry;
        result.z = max(result.z, max(t.b, t.a * 0.5) * dry);
    }

    return result;
}

void main()
{
    vec2 uv = fragTexCoord;
    float aspect = _ScreenResolution.x / max(_ScreenResolution.y, 1.0);
    vec3 sum = drop(uv, Coord1, aspect) + drop(uv, Coord2, aspect) + drop(uv, Coord3, aspect) + drop(uv, Coord4, aspect) + beads(uv, aspect);

    // A drop is a small lens: it shows the picture from further off, slightly darker at the rim.
#ifdef SMOOTHED
    vec3 base = smoothedPixel(texture0, uv);
    vec3 seen = sum.xy == vec2(0.0) ? base : texture(texture0, uv - sum.xy * 0.14).rgb;
#else
    vec3 base = texture(texture0, uv).rgb;
    vec3 seen = texture(texture0, uv - sum.xy * 0.14).rgb;
#endif
    float cover = clamp(sum.z, 0.0, 1.0);
    float rim = clamp(length(sum.xy), 0.0, 1.0);
    float glint = pow(clamp(sum.y * 0.9 - sum.x * 0.4, 0.0, 1.0), 3.0) * cover * (0.85 + 0.15 * sin(_TimeX * 3.0));
    seen = seen * (1.0 - rim * 0.35) * (1.0 + cover * 0.08) + vec3(0.92, 0.96, 1.0) * glint * 0.8;
    finalColor = vec4(mix(base, seen, clamp(_Value, 0.0, 1.0)), 1.0) * colDiffuse * fragColor;
}
