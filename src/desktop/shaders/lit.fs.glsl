// Sunlit surfaces: roads, walls, trunks and leaves, with the grid pattern for lane lines and windows.
// Features are compiled in or out (TEXTURE, STRIPES, WINDOWS, SHADOWED, LOCAL, CUTOUT, DOUBLE_SIDED, BLENDED):
// the software renderer runs both sides of every branch, so what a surface doesn't use must not be there.

#include "common.glsl"
#include "lighting.glsl"
#include "reflection.glsl"

in vec3 worldPos;
in vec3 worldNormal;
#ifdef NEEDS_UV
in vec2 uv;
#endif
in vec4 tint;
in vec4 sunAndSky;
#ifdef SHADOWED
in vec3 shadowCoord;
#endif

uniform vec4 baseColour;        // linear, alpha
uniform sampler2D mainTexture;
uniform vec4 surface;           // gloss 0..1, metallic 0..1, cutoff, unused
uniform vec4 emission;          // linear rgb with strength, unused
uniform vec4 patternColour;     // linear, unused
uniform vec4 patternCell;       // cell size u, v; filled share u, v
uniform vec4 patternOffset;     // start of the filled part in the cell u, v; lit share at night; unused

out vec4 fragColour;

#if defined(STRIPES) || defined(WINDOWS)
// 1 inside the filled part of the cell, 0 outside, ramped over one pixel each side of an edge (a box filter, with
// the pixel's size from derivatives); far away, where a pixel spans much of a cell, the cell's average coverage.
float patternMask(vec2 cellUv, out vec2 cellId)
{
    cellId = floor(cellUv);
    vec2 inCell = cellUv - cellId;
    vec2 pixel = max(fwidth(cellUv), 1e-4);
    vec2 lo = patternOffset.xy;
    vec2 hi = lo + patternCell.zw;
    vec2 inside = clamp(min(inCell - lo, hi - inCell) / pixel + 0.5, 0.0, 1.0);
    float average = patternCell.z * patternCell.w;
    return mix(inside.x * inside.y, average, saturate(max(pixel.x, pixel.y) * 3.0 - 0.9));
}
#endif

void main()
{
    vec4 albedo = baseColour * tint;
#ifdef TEXTURE
    vec4 texel = texture(mainTexture, uv);
    albedo *= vec4(toLinear(texel.rgb), texel.a);
#endif
#ifdef CUTOUT
    if (albedo.a < surface.z)
        discard;
#endif
#ifdef DOUBLE_SIDED
    // Leaves and flags: the back of a face is lit as its own front.
    vec3 n = normalize(worldNormal);
    n = gl_FrontFacing ? n : -n;
    float ndotl = dot(n, sunDirection);
    vec3 fill = hemisphere(n);
#else
    vec3 n = worldNormal;
    float ndotl = sunAndSky.x;
    vec3 fill = sunAndSky.yzw;
#endif
    float shadow = SHADOW(ndotl);
    vec3 light = sunColour * (max(ndotl, 0.0) * shadow) + fill + lampLight(worldPos, n);
    vec3 colour = albedo.rgb * light;


    float coverage = albedo.a;
#if defined(STRIPES) || defined(WINDOWS)
    vec2 cellId;
    float mask = patternMask(uv / patternCell.xy, cellId);
    vec3 painted = patternColour.rgb * light;
#ifdef WINDOWS
    // A window: dark glass mirroring the sky above the horizon and the ground below it.
    n = normalize(n);
    vec3 v = normalize(cameraPosition - worldPos);
    vec3 r = reflect(-v, n);
    float f = fresnel(max(dot(n, v), 0.0), 0.06);
    vec3 sky = mix(skyHorizon, skyZenith, sqrt(max(r.y, 0.0)));
    // Below the horizon a window mirrors the street, lit by the same sky, not a black hole; the horizon between
    // them is soft, so a shop front seen from the kerb is not cut in two by a hard line.
    vec3 street = mix(reflectedGround, skyHorizon * 0.45, 0.5);
    vec3 env = mix(street, sky, smoothstep(-0.12, 0.04, r.y));
    painted = patternColour.rgb * hemisphere(n) * 0.35 + env * mix(0.25, 1.0, f);
#ifdef NIGHT
    // Some rooms lit from inside, each its own warmth.
    float roomLit = step(hash12(cellId + floor(worldPos.xz * 0.01) * 17.0), patternOffset.z);
    // Lamplight from deep amber to pale gold, a few rooms the cold white of an office; none so bright that the
    // filmic curve burns it to cream, which over a whole tower reads as white confetti.
    float tone = hash12(cellId.yx);
    vec3 lamp = mix(vec3(0.9, 0.36, 0.08), vec3(1.0, 0.62, 0.26), tone);
    vec3 room = mix(vec3(0.5, 0.6, 0.75), lamp, step(0.2, tone)) * (0.75 + 0.5 * tone);
    painted = mix(painted, room, roomLit * skyParams.z);
#endif
#endif
    colour = mix(colour, painted, mask);
    coverage = max(coverage, mask);
#endif
    colour += emission.rgb;
    colour = applyHaze(colour, worldPos);
#ifdef BLENDED
    fragColour = vec4(toDisplay(colour), coverage);
#else
    fragColour = vec4(toDisplay(colour), 1.0);
#endif
}
