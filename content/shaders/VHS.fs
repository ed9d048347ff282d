#version 330

// A worn video tape: the picture rolls and jitters, its lines wobble sideways, red and blue
// fringe apart, and the tape's noise streaks scroll over it. With SCAN_LINES defined (the
// VHSwithLines variant), dark scan lines cross it all.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform sampler2D _SecondaryTex;
uniform vec4 colDiffuse;
uniform float time;
uniform float _OffsetPosY;
uniform float _OffsetDistortion;
uniform float _OffsetColor;
uniform float _OffsetNoiseX;
uniform float _OffsetNoiseY;
uniform float _Intensity;
#ifdef SCAN_LINES
uniform vec4 _ScanLinesColor;
uniform float _ScanLines;
#endif

out vec4 finalColor;

// The tape's colour, with the picture's alpha in w (from the green read, so no fifth read).
vec4 tape(vec2 uv)
{
    uv.y = fract(uv.y + _OffsetPosY);

    // Fine sideways wobble per line, and a tracking band (where the noise sits) that tears further.
    float wobble = sin(uv.y * _OffsetDistortion + time * 30.0) * 0.0012;
    float band = 1.0 - smoothstep(0.0, 0.05, abs(fract(uv.y + _OffsetNoiseY) - 0.5));
    uv.x += wobble + (band * 0.008 * sin(time * 13.0 + uv.y * 90.0));

    // Half the offset each way: red and blue end up _OffsetColor apart.
    float fringe = _OffsetColor * 0.5;
    float r = texture(texture0, vec2(uv.x + fringe, uv.y)).r;
    vec4 centre = texture(texture0, uv);
    float b = texture(texture0, vec2(uv.x - fringe, uv.y)).b;
    return vec4(vec3(r, centre.g, b) + (band * 0.08), centre.a);
}

float noise(vec2 uv)
{
    // Three tiles across, two down: streaks come out long and thin on any window.
    vec2 n = vec2(uv.x * 3.0 + _OffsetNoiseX, uv.y * 2.0 + _OffsetNoiseY);
    return texture(_SecondaryTex, fract(n)).r;
}

void main()
{
    vec4 picture = tape(fragTexCoord);
    vec3 colour = picture.rgb * colDiffuse.rgb * fragColor.rgb;
    colour += noise(fragTexCoord) * _Intensity;
#ifdef SCAN_LINES
    // Lines _ScanLines pixels apart: half of each period takes the lines' colour.
    float period = max(_ScanLines, 1.0);
    float onLine = step(0.5, fract(gl_FragCoord.y / period));
    colour = mix(colour, _ScanLinesColor.rgb, _ScanLinesColor.a * onLine);
#endif
    finalColor = vec4(clamp(colour, 0.0, 1.0), picture.a * colDiffuse.a * fragColor.a);
}
