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

uniform vec4 baseColour;        // linear, alpha
uniform sampler2D mainTexture;
uniform vec4 surface;           // gloss 0..1, metallic 0..1, cutoff, unused
uniform vec4 emission;          // linear rgb with strength, unused
uniform vec4 patternColour;     // linear, unused
uniform vec4 patternCell;       // cell size u, v; filled share u, v
uniform vec4 patternOffset;     // start of the filled part in the cell u, v; lit share at night; unused

out vec4 fragColour;

#if defined(STRIPES) || defined(WINDOWS)
// 1 inside the filled part of the cell, 0 outside, smoothed over a pixel; far away, the cell's average.
float patternMask(vec2 cellUv, out vec2 cellId)
{
    cellId = floor(cellUv);
    vec2 inCell = fract(cellUv);
    vec2 pixel = fwidth(cellUv);
    vec2 lo = patternOffset.xy;
    vec2 hi = lo + patternCell.zw;
    vec2 inside = smoothstep(lo - pixel, lo + pixel, inCell) * (1.0 - smoothstep(hi - pixel, hi + pixel, inCell));
    float average = patternCell.z * patternCell.w;
    return mix(inside.x * inside.y, average, smoothstep(0.3, 0.6, max(pixel.x, pixel.y)));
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
    vec3 n = normalize(worldNormal);
#ifdef DOUBLE_SIDED
    n = gl_FrontFacing ? n : -n;
#endif
    float ndotl = dot(n, sunDirection);
    float shadow = sunShadow(worldPos, n, ndotl);
    vec3 light = sunColour * (max(ndotl, 0.0) * shadow) + hemisphere(n) + lampLight(worldPos, n);
    vec3 colour = albedo.rgb * light;


    float coverage = albedo.a;
#if defined(STRIPES) || defined(WINDOWS)
    vec2 cellId;
    float mask = patternMask(uv / patternCell.xy, cellId);
    vec3 painted = patternColour.rgb * light;
#ifdef WINDOWS
    // A window: dark glass mirroring the sky, lit from inside in some rooms at night.
    vec3 v = normalize(cameraPosition - worldPos);
    vec3 r = reflect(-v, n);
    float f = fresnel(max(dot(n, v), 0.0), 0.06);
    painted = patternColour.rgb * hemisphere(n) * 0.35 + mirrored(r, 0.1) * mix(0.25, 1.0, f);
    float roomLit = step(hash12(cellId + floor(worldPos.xz * 0.01) * 17.0), patternOffset.z);
    vec3 room = vec3(1.0, 0.78, 0.45) * 1.6 * (0.6 + 0.4 * hash12(cellId.yx));
    painted = mix(painted, room, roomLit * skyParams.z);
#endif
    colour = mix(colour, painted, mask);
    coverage = max(coverage, mask);
#endif
    colour += emission.rgb;
    colour = applyDecals(colour, worldPos, n);
    colour = applyHaze(colour, worldPos);
#ifdef BLENDED
    fragColour = vec4(toDisplay(colour), coverage);
#else
    fragColour = vec4(toDisplay(colour), 1.0);
#endif
}
