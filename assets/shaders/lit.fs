#version 330

// A soft toy-aquarium look: light wraps round the shadow side so nothing goes black, the lit side
// settles into a broad, gently banded tone, a soft wide highlight rounds the shapes off, and a faint
// rim picks the silhouette out of the water.
// The light lifts a surface from the ambient level up to the light's own level rather than adding
// to it, so a fully lit surface shows its colour as it is instead of washing out to white.
// Meshes carry no pictures: the colour is the material's times the vertex's, with no texture read.
in vec3 fragPosition;
in vec4 fragColor;
in vec3 fragNormal;

uniform vec4 colDiffuse;

uniform vec3 lightDirection;   // the way the light travels, unit length
uniform vec3 lightColor;       // colour times intensity; black when the scene has no light
uniform vec3 ambientColor;
uniform vec3 viewPosition;
uniform vec3 emission;
uniform float unlit;           // 1 shows the colour as it is

// Distance fades everything into the water behind it: the fog takes the background gradient's colour
// at the fragment's own screen row, so the far sea floor melts into the water instead of ending in a line.
uniform vec3 fogTop;           // the background's colour at the top of the view
uniform vec3 fogBottom;        // and at its bottom
uniform vec2 fogRange;         // distance where the fog starts, distance where it hides everything
uniform float viewportHeight;  // in pixels, to place the fragment's row on the gradient

out vec4 finalColor;

const float Wrap = 0.5;
const float RimStrength = 0.3;
const float HighlightStrength = 0.16;

void main()
{
    vec4 base = colDiffuse * fragColor;
    vec3 normal = normalize(fragNormal);
    vec3 toEye = normalize(viewPosition - fragPosition);

    float facing = dot(normal, -lightDirection);
    float wrapped = clamp((facing + Wrap) / (1.0 + Wrap), 0.0, 1.0);

    // Half smooth, half a soft two-step ramp: a toon hint without hard edges.
    float ramp = smoothstep(0.25, 0.55, wrapped) * 0.75 + 0.25 * smoothstep(0.7, 0.95, wrapped);
    float diffuse = mix(wrapped, ramp, 0.5);

    // Powers as products: a software renderer works pow() out through a logarithm and an exponential.
    float away = 1.0 - clamp(dot(normal, toEye), 0.0, 1.0);
    float rim = away * away * away * RimStrength;
    vec3 halfway = normalize(toEye - lightDirection);
    float h2 = max(dot(normal, halfway), 0.0);
    h2 *= h2;
    float h4 = h2 * h2;
    float h16 = h4 * h4;
    h16 *= h16;
    float highlight = h16 * h4 * HighlightStrength; // the 20th power: a broad highlight

    vec3 light = ambientColor + max(lightColor - ambientColor, vec3(0.0)) * diffuse;
    vec3 lit = base.rgb * light + rim * (lightColor * 0.6 + ambientColor * 0.4) + highlight * lightColor;
    vec3 color = mix(lit, base.rgb, unlit) + emission;

    float distance = length(viewPosition - fragPosition);
    float fog = smoothstep(fogRange.x, fogRange.y, distance);
    vec3 water = mix(fogBottom, fogTop, clamp(gl_FragCoord.y / viewportHeight, 0.0, 1.0));
    color = mix(color, water, fog);

    finalColor = vec4(color, base.a);
}
