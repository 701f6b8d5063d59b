// Car paint: a diffuse base under a clear lacquer. The lacquer mirrors the sky, the skyline and the ground by
// Fresnel, so the horizon runs along the flank; the sun leaves a tight highlight. Gloss sharpens both; metallic
// tints the mirror with the paint's colour and dims the base, as flake does.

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
uniform vec4 surface;           // gloss, metallic, unused, unused

out vec4 fragColour;

void main()
{
    vec3 albedo = baseColour.rgb * tint.rgb;
    vec3 n = normalize(worldNormal);
    vec3 v = normalize(cameraPosition - worldPos);
    // Normals pointing away from the eye on a silhouette would mirror the ground: bend them back toward it.
    float ndotv = dot(n, v);
    n = normalize(n + v * max(0.0, 0.05 - ndotv));
    ndotv = max(dot(n, v), 0.0);
    float gloss = surface.x;
    float metallic = surface.y;
    float ndotl = dot(n, sunDirection);
    float shadow = SHADOW(ndotl);

    vec3 diffuse = albedo * (sunColour * max(ndotl, 0.0) * shadow + hemisphere(n) + lampLight(worldPos, n));
    diffuse *= 1.0 - metallic * 0.6;

    vec3 r = reflect(-v, n);
    float roughness = 1.0 - gloss;
    vec3 env = mirrored(r, roughness);
    // A rough lacquer blurs the mirror toward its average.
    env = mix(env, mix(reflectedGround, skyHorizon, 0.55), roughness * 0.6);
    vec3 coat = mix(vec3(1.0), albedo * 2.0 + 0.1, metallic);
    float f = fresnel(ndotv, mix(0.04, 0.25, metallic)) * (0.35 + 0.65 * gloss);

    float power = exp2(gloss * 9.0 + 4.0);
    float highlight = pow(max(dot(r, sunDirection), 0.0), power) * (power * 0.04 + 1.0) * shadow;

    vec3 colour = diffuse * (1.0 - f) + env * coat * f + sunColour * highlight * 0.08 * coat;
    colour = applyHaze(colour, worldPos);
    fragColour = vec4(toDisplay(colour), 1.0);
}
