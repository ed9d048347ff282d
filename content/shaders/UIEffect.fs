#version 330

// The UI's locked look: _EffectAmount 0 draws the picture as it is, 1 grey and darkened.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float _EffectAmount;

out vec4 finalColor;

void main()
{
    vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    float grey = dot(texel.rgb, vec3(0.299, 0.587, 0.114)) * 0.6;
    finalColor = vec4(mix(texel.rgb, vec3(grey), clamp(_EffectAmount, 0.0, 1.0)), texel.a);
}
