#version 330

// A box blur of the camera's picture; radius in pixels, sampled on a 9x9 grid.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec2 resolution;
uniform float radius;

out vec4 finalColor;

void main()
{
    vec2 step = (radius / 4.0) / max(resolution, vec2(1.0));
    vec4 sum = vec4(0.0);
    for (int x = -4; x <= 4; x++)
    {
        for (int y = -4; y <= 4; y++)
        {
            sum += texture(texture0, fragTexCoord + vec2(x, y) * step);
        }
    }

    finalColor = (sum / 81.0) * colDiffuse * fragColor;
}
