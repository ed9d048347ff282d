#version 330

// Analogue video noise over a camera's picture: grain, scan lines and a slow rolling band.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float time;
uniform vec2 resolution;
uniform float intensity;

out vec4 finalColor;

float hash(vec2 p)
{
    return fract(sin(dot(p, vec2(12.9898, 78.233))) * 43758.5453);
}

void main()
{
    vec2 uv = fragTexCoord;
    float band = smoothstep(0.0, 0.08, abs(fract(uv.y * 0.5 - time * 0.15) - 0.5));
    uv.x += (1.0 - band) * 0.01 * intensity * sin(time * 40.0 + uv.y * 300.0);
    vec4 colour = texture(texture0, uv) * colDiffuse * fragColor;

    vec2 pixel = floor(fragTexCoord * resolution);
    float grain = hash(pixel + fract(time) * 917.0) - 0.5;
    float scan = 0.5 + 0.5 * sin(fragTexCoord.y * resolution.y * 3.14159);
    colour.rgb += grain * 0.35 * intensity;
    colour.rgb *= 1.0 - (0.25 * intensity * scan);
    finalColor = vec4(clamp(colour.rgb, 0.0, 1.0), colour.a);
}
