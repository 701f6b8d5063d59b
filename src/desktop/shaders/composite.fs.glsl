// The scene's picture onto its target: resolved from a larger picture when supersampled (one bilinear tap averages
// four texels), with creases and contacts darkened when ambient occlusion is on.

in vec2 uv;

uniform sampler2D sceneColour;
uniform sampler2D sceneDepth;
uniform vec4 occlusion;         // on (1) or off, near clip, far clip, pixels a metre at one metre
uniform vec2 texelSize;         // of the scene's picture

out vec4 fragColour;

float metres(float depth)
{
    float near = occlusion.y, far = occlusion.z;
    float z = depth * 2.0 - 1.0;
    return 2.0 * near * far / (far + near - z * (far - near));
}

float ambientOcclusion()
{
    float centre = metres(texture(sceneDepth, uv).r);
    if (centre > occlusion.z * 0.5)
        return 1.0;
    // Eight taps on a ring 0.7 m across, turned by a 4x4 ordered pattern: a fine, even weave rather than grain.
    float radius = 0.35 * occlusion.w / centre;
    vec2 cell = mod(floor(gl_FragCoord.xy), 4.0);
    float turn = (cell.x * 4.0 + mod(cell.y * 3.0 + cell.x, 4.0)) * (6.2831 / 16.0);
    float dark = 0.0;
    for (int i = 0; i < 8; i++)
    {
        float a = turn + float(i) * 0.7854;
        float reach = radius * (0.4 + 0.6 * float(i & 1));
        vec2 at = uv + vec2(cos(a), sin(a)) * reach * texelSize;
        float there = metres(texture(sceneDepth, at).r);
        float nearer = centre - there;
        dark += smoothstep(0.02, 0.2, nearer) * (1.0 - smoothstep(0.6, 1.5, nearer));
    }
    return 1.0 - dark / 8.0 * 0.4;
}

void main()
{
    vec4 colour = texture(sceneColour, uv);
    if (occlusion.x > 0.5)
        colour.rgb *= ambientOcclusion();
    fragColour = vec4(colour.rgb, 1.0);
}
