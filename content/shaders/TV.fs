#version 330

// An old television: the picture at a fraction of the screen's resolution, each of its rows a
// bright scan line with dark gaps between, and the screen's red, green and blue stripes.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float hardScan;
uniform float resScale;

out vec4 finalColor;

void main()
{
    // One TV pixel covers 1/resScale screen pixels. Working from gl_FragCoord keeps the grid
    // right in a camera's part of the screen too; the derivatives turn pixels into texture steps.
    float size = 1.0 / clamp(resScale, 0.05, 1.0);
    vec2 cell = floor(gl_FragCoord.xy / size);
    vec2 centre = (cell + 0.5) * size;
    vec2 step = vec2(dFdx(fragTexCoord.x), dFdy(fragTexCoord.y));
    vec2 uv = fragTexCoord + ((centre - gl_FragCoord.xy) * step);
    vec4 colour = texture(texture0, uv) * colDiffuse * fragColor;

    // Distance from the row's centre in TV pixels, -0.5..0.5: a harder (more negative) scan darkens the gaps more.
    float d = (gl_FragCoord.y - centre.y) / size;
    float scan = exp2(hardScan * d * d);

    // Stripes one screen pixel wide: each lets its own colour through fully, the others dimmed.
    int stripe = int(mod(gl_FragCoord.x, 3.0));
    vec3 mask = vec3(0.75);
    mask[stripe] = 1.0;

    finalColor = vec4(clamp(colour.rgb * scan * mask * 1.35, 0.0, 1.0), colour.a);
}
