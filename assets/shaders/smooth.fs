#version 330

// Copies the world's image to the screen, smoothing its edges (smoothing.glsl, put after the version
// line by the host). SAME_SIZE (defined by the host when the image is the screen's size): every pixel
// sits on a texel and is read unfiltered.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;

out vec4 finalColor;

void main()
{
#ifdef SAME_SIZE
    finalColor = vec4(smoothedPixel(texture0, fragTexCoord), 1.0);
#else
    finalColor = vec4(smoothedPoint(texture0, fragTexCoord), 1.0);
#endif
}
