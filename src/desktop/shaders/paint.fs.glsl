// Car paint: a diffuse base, with the vinyl laid over it, under a clear lacquer. The lacquer mirrors the sky, the
// skyline and the ground by Fresnel, so the horizon runs along the flank; the sun leaves a tight highlight. The
// reflection's gloss sharpens the mirror and the gloss the highlight; metallic tints the mirror with the paint's
// colour and dims the base, as flake does.

#include "common.glsl"
#include "lighting.glsl"
#include "reflection.glsl"

in vec3 worldPos;
in vec3 worldNormal;
in vec4 tint;
#ifdef SHADOWED
in vec3 shadowCoord;
#endif
#ifdef TEXTURE
in vec3 objectPos;
in vec3 objectNormal;
uniform sampler2D mainTexture;
uniform vec4 overlayColour;     // linear rgb, alpha scales the vinyl's cover
#endif

uniform vec4 baseColour;
uniform vec4 surface;           // gloss, metallic, reflection gloss, unused

out vec4 fragColour;

#ifdef TEXTURE
// The vinyl, projected in the body's own space from the side and from above: a 5.2 m by 2.6 m box, so that the
// stripes of one texture run the same on every car. Each face takes the projection it faces most.
vec3 vinyl(vec3 albedo)
{
    vec3 n = normalize(objectNormal);
    float u = objectPos.z / 5.2 + 0.5;
    vec4 side = texture(mainTexture, vec2(u, objectPos.y / 2.6));
    vec4 top = texture(mainTexture, vec2(u, objectPos.x / 2.6 + 0.5));
    vec2 w = n.xy * n.xy + 1e-4;
    w *= w;
    vec4 texel = (side * w.x + top * w.y) / (w.x + w.y);
    float cover = texel.a * overlayColour.a;
    return mix(albedo, toLinear(texel.rgb) * overlayColour.rgb, cover);
}
#endif

void main()
{
    vec3 albedo = baseColour.rgb * tint.rgb;
#ifdef TEXTURE
    albedo = vinyl(albedo);
#endif
    vec3 n = normalize(worldNormal);
    vec3 v = normalize(cameraPosition - worldPos);
    // Normals pointing away from the eye on a silhouette would mirror the ground: bend them back toward it.
    float ndotv = dot(n, v);
    n = normalize(n + v * max(0.0, 0.05 - ndotv));
    ndotv = max(dot(n, v), 0.0);
    float gloss = surface.x;
    float metallic = surface.y;
    float mirrorGloss = surface.z;
    float ndotl = dot(n, sunDirection);
    float shadow = SHADOW(ndotl);

    vec3 diffuse = albedo * (sunColour * max(ndotl, 0.0) * shadow + hemisphere(n) + lampLight(worldPos, n));
    diffuse *= 1.0 - metallic * 0.6;

    vec3 r = reflect(-v, n);
    float roughness = 1.0 - mirrorGloss;
    vec3 env = mirrored(r, roughness);
    // A rough lacquer blurs the mirror toward its average.
    env = mix(env, mix(reflectedGround, skyHorizon, 0.55), roughness * 0.6);
    vec3 coat = mix(vec3(1.0), albedo * 2.0 + 0.1, metallic);
    float f = fresnel(ndotv, mix(0.06, 0.25, metallic)) * (0.35 + 0.65 * mirrorGloss);

    float power = exp2(gloss * 9.0 + 4.0);
    float highlight = pow(max(dot(r, sunDirection), 0.0), power) * (power * 0.04 + 1.0) * shadow;

    vec3 colour = diffuse * (1.0 - f) + env * coat * f + sunColour * highlight * 0.08 * coat;
    colour = applyHaze(colour, worldPos);
    fragColour = vec4(toDisplay(colour), 1.0);
}
