#version 330

// Edge smoothing of a finished image, for windows without multisampling: where the corners around a
// pixel differ in brightness, it is blended along the edge they make; flat areas are left alone.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec2 texelSize;

out vec4 finalColor;

const vec3 Luma = vec3(0.299, 0.587, 0.114);

// SAME_SIZE (defined by the host when the image is the screen's size): every pixel sits on a texel, so
// the pixel and its four corners are read as they are, without filtering (the image wraps at its edges,
// as its filtered reads do). A corner is one texel off, so it wraps by one step back or forth: no
// integer division, which a software renderer does lane by lane.
#ifdef SAME_SIZE
vec3 near(ivec2 texel, ivec2 size, int dx, int dy)
{
    ivec2 at = texel + ivec2(dx, dy);
    at += size * ivec2(lessThan(at, ivec2(0)));
    at -= size * ivec2(greaterThanEqual(at, size));
    return texelFetch(texture0, at, 0).rgb;
}
#endif

void main()
{
    vec2 uv = fragTexCoord;
#ifdef SAME_SIZE
    ivec2 size = textureSize(texture0, 0);
    ivec2 texel = ivec2(uv * vec2(size));
    vec3 middle = texelFetch(texture0, texel, 0).rgb;
    float lumaNW = dot(near(texel, size, -1, -1), Luma);
    float lumaNE = dot(near(texel, size, 1, -1), Luma);
    float lumaSW = dot(near(texel, size, -1, 1), Luma);
    float lumaSE = dot(near(texel, size, 1, 1), Luma);
#else
    vec3 middle = texture(texture0, uv).rgb;
    float lumaNW = dot(texture(texture0, uv + vec2(-1.0, -1.0) * texelSize).rgb, Luma);
    float lumaNE = dot(texture(texture0, uv + vec2(1.0, -1.0) * texelSize).rgb, Luma);
    float lumaSW = dot(texture(texture0, uv + vec2(-1.0, 1.0) * texelSize).rgb, Luma);
    float lumaSE = dot(texture(texture0, uv + vec2(1.0, 1.0) * texelSize).rgb, Luma);
#endif
    float lumaM = dot(middle, Luma);
    float lumaMin = min(lumaM, min(min(lumaNW, lumaNE), min(lumaSW, lumaSE)));
    float lumaMax = max(lumaM, max(max(lumaNW, lumaNE), max(lumaSW, lumaSE)));

    // Too little contrast to be a visible step: the pixel stays as it is.
    if (lumaMax - lumaMin < max(0.0312, lumaMax * 0.125))
    {
        finalColor = vec4(middle, 1.0);
        return;
    }

    vec2 along = vec2(-((lumaNW + lumaNE) - (lumaSW + lumaSE)), (lumaNW + lumaSW) - (lumaNE + lumaSE));
    float reduce = max((lumaNW + lumaNE + lumaSW + lumaSE) * (0.25 / 8.0), 1.0 / 128.0);
    float scale = 1.0 / (min(abs(along.x), abs(along.y)) + reduce);
    along = clamp(along * scale, vec2(-8.0), vec2(8.0)) * texelSize;

    vec3 near = 0.5 * (texture(texture0, uv + along * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + along * (2.0 / 3.0 - 0.5)).rgb);
    vec3 wide = near * 0.5 + 0.25 * (texture(texture0, uv - along * 0.5).rgb + texture(texture0, uv + along * 0.5).rgb);
    float lumaWide = dot(wide, Luma);
    finalColor = vec4((lumaWide < lumaMin || lumaWide > lumaMax) ? near : wide, 1.0);
}
