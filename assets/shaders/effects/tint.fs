#version 330

// Multiplies the picture by a colour: the simplest effect, and the one that shows the effect path works.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec4 tint = vec4(1.0);   // white leaves the picture as it is

out vec4 finalColor;

void main()
{
    vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    finalColor = vec4(texel.rgb * tint.rgb, 1.0);
}
