// Edge smoothing of a finished image, for windows without multisampling: where the corners around a
// pixel differ in brightness, it is blended along the edge they make; flat areas are left alone.
// Put by the host after the version line of the shaders that use it: the copy of the world's image to
// the screen (smooth.fs), and the weather's passes, which smooth the world as they draw over it.

const vec3 SmoothingLuma = vec3(0.299, 0.587, 0.114);

// The pixel at uv after smoothing, from the brightness of the pixel and of its four corners.
vec3 smoothedFrom(sampler2D image, vec2 uv, vec3 middle, float lumaNW, float lumaNE, float lumaSW, float lumaSE)
{
    float lumaM = dot(middle, SmoothingLuma);
    float lumaMin = min(lumaM, min(min(lumaNW, lumaNE), min(lumaSW, lumaSE)));
    float lumaMax = max(lumaM, max(max(lumaNW, lumaNE), max(lumaSW, lumaSE)));

    // Too little contrast to be a visible step: the pixel stays as it is. A graphics card skips the
    // reads below for a flat area; a software renderer runs both sides for all its pixels at once and
    // discards what the test rejects, so there every pixel pays for the edge's four filtered reads.
    if (lumaMax - lumaMin < max(0.0312, lumaMax * 0.125))
    {
        return middle;
    }

    vec2 texelSize = 1.0 / vec2(textureSize(image, 0));
    vec2 along = vec2(-((lumaNW + lumaNE) - (lumaSW + lumaSE)), (lumaNW + lumaSW) - (lumaNE + lumaSE));
    float reduce = max((lumaNW + lumaNE + lumaSW + lumaSE) * (0.25 / 8.0), 1.0 / 128.0);
    float scale = 1.0 / (min(abs(along.x), abs(along.y)) + reduce);
    along = clamp(along * scale, vec2(-8.0), vec2(8.0)) * texelSize;

    vec3 near = 0.5 * (texture(image, uv + along * (1.0 / 3.0 - 0.5)).rgb + texture(image, uv + along * (2.0 / 3.0 - 0.5)).rgb);
    vec3 wide = near * 0.5 + 0.25 * (texture(image, uv - along * 0.5).rgb + texture(image, uv + along * 0.5).rgb);
    float lumaWide = dot(wide, SmoothingLuma);
    return (lumaWide < lumaMin || lumaWide > lumaMax) ? near : wide;
}

// A corner is one texel off, so it wraps by one step back or forth: no integer division, which a
// software renderer does lane by lane.
vec3 smoothingTexel(sampler2D image, ivec2 texel, ivec2 size, int dx, int dy)
{
    ivec2 at = texel + ivec2(dx, dy);
    at += size * ivec2(lessThan(at, ivec2(0)));
    at -= size * ivec2(greaterThanEqual(at, size));
    return texelFetch(image, at, 0).rgb;
}

// For a pass whose pixels sit on the image's texels (the image is the size of what the pass draws):
// the pixel and its four corners are read as they are, without filtering (the image wraps at its
// edges, as filtered reads do).
vec3 smoothedPixel(sampler2D image, vec2 uv)
{
    ivec2 size = textureSize(image, 0);
    ivec2 texel = ivec2(uv * vec2(size));
    vec3 middle = texelFetch(image, texel, 0).rgb;
    return smoothedFrom(image, uv, middle,
        dot(smoothingTexel(image, texel, size, -1, -1), SmoothingLuma),
        dot(smoothingTexel(image, texel, size, 1, -1), SmoothingLuma),
        dot(smoothingTexel(image, texel, size, -1, 1), SmoothingLuma),
        dot(smoothingTexel(image, texel, size, 1, 1), SmoothingLuma));
}

// At any point of the image, between texels too (a stretched copy, or a picture seen bent).
vec3 smoothedPoint(sampler2D image, vec2 uv)
{
    vec2 texelSize = 1.0 / vec2(textureSize(image, 0));
    return smoothedFrom(image, uv, texture(image, uv).rgb,
        dot(texture(image, uv + vec2(-1.0, -1.0) * texelSize).rgb, SmoothingLuma),
        dot(texture(image, uv + vec2(1.0, -1.0) * texelSize).rgb, SmoothingLuma),
        dot(texture(image, uv + vec2(-1.0, 1.0) * texelSize).rgb, SmoothingLuma),
        dot(texture(image, uv + vec2(1.0, 1.0) * texelSize).rgb, SmoothingLuma));
}
