#version 330

// Cross-fades a picture to its dimension-B version: _Blend 0 shows texture0, 1 shows _Texture2.
// Both pictures are the same size, so one set of texture points serves both.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform sampler2D _Texture2;
uniform vec4 colDiffuse;
uniform float _Blend;

out vec4 finalColor;

void main()
{
    vec4 a = texture(texture0, fragTexCoord);
    vec4 b = texture(_Texture2, fragTexCoord);
    finalColor = mix(a, b, clamp(_Blend, 0.0, 1.0)) * colDiffuse * fragColor;
}
