// Tinted glass: see-through by its colour's alpha, darkening what is behind by its tint, and mirroring the sky more
// at grazing angles, where it turns nearly opaque. Written premultiplied.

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
    float ndotv = max(dot(n, v), 0.0);
    vec3 r = reflect(-v, n);
    float f = fresnel(ndotv, 0.05);
    vec3 env = mirrored(r, 0.05);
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
