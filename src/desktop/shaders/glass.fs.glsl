// Tinted glass, and open water (WATER): see-through by its colour's alpha, darkening what is behind by its tint,
// and mirroring the sky more at grazing angles, where it turns nearly opaque. Written premultiplied.

#include "common.glsl"
#include "lighting.glsl"
#include "reflection.glsl"

in vec3 worldPos;
in vec3 worldNormal;
in vec4 tint;
#ifdef SHADOWED
in vec3 shadowCoord;
#endif

uniform vec4 baseColour;
uniform vec4 surface;           // gloss, unused

out vec4 fragColour;

void main()
{
    vec3 n = normalize(worldNormal);
    vec3 v = normalize(cameraPosition - worldPos);
    if (!gl_FrontFacing)
        n = -n;
#ifdef WATER
    // Still ripples: the normal tipped by a few crossing waves, so the sky's reflection breaks up toward the horizon.
    // Far off they fade, or they would shimmer into bands finer than a pixel.
    vec2 p = worldPos.xz;
    float calm = 1.0 / (1.0 + distance(cameraPosition, worldPos) * 0.012);
    n = normalize(vec3((0.035 * sin(p.x * 0.31 + p.y * 0.17) + 0.02 * sin(p.x * 1.3 - p.y * 0.9)) * calm, 1.0,
                       (0.035 * sin(p.y * 0.27 - p.x * 0.11) + 0.02 * sin(p.y * 1.1 + p.x * 0.7)) * calm));
#endif
    float ndotv = max(dot(n, v), 0.0);
    vec3 r = reflect(-v, n);
    float f = fresnel(ndotv, 0.05);
#ifdef WATER
    // Open water has no skyline round it to mirror, only the sky.
    vec3 env = skyColour(r);
#else
    vec3 env = mirrored(r, 0.05);
#endif
    float ndotl = dot(n, sunDirection);
    // The sun's glint: a power of 1024, by squaring.
    float glint = max(dot(r, sunDirection), 0.0);
    for (int i = 0; i < 10; i++)
        glint *= glint;
    float highlight = glint * 12.0 * SHADOW(ndotl);
    float cover = baseColour.a * tint.a;
    vec3 body = baseColour.rgb * tint.rgb * (hemisphere(n) * 0.5 + sunColour * 0.1);
    vec3 colour = body * cover + env * f + sunColour * highlight;
    float alpha = cover + (1.0 - cover) * f;
    vec3 hazed = applyHaze(colour, worldPos);
    fragColour = vec4(toDisplay(hazed), saturate(alpha));
}
