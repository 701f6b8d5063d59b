// Unlit surfaces and lamps. A lamp glows brighter than any lit surface and keeps some of it through the haze.

#include "common.glsl"

in vec3 worldPos;
in vec3 worldNormal;
#ifdef NEEDS_UV
in vec2 uv;
#endif
in vec4 tint;

uniform vec4 baseColour;
uniform sampler2D mainTexture;
uniform vec4 emission;          // linear rgb with strength, on

out vec4 fragColour;

void main()
{
    vec4 colour = baseColour * tint;
#ifdef TEXTURE
    vec4 texel = texture(mainTexture, uv);
    colour *= vec4(toLinear(texel.rgb), texel.a);
#endif
#ifdef LAMP
    vec3 glow = emission.a > 0.5 ? emission.rgb : colour.rgb * 4.0;
    vec3 hazed = mix(glow, applyHaze(glow, worldPos), 0.6);
    fragColour = vec4(toDisplay(hazed), 1.0);
#elif defined(SKY_MESH)
    // Distant hills are painted in the day's haze; by night they darken into a silhouette under the night sky.
    vec3 far = mix(colour.rgb, skyHorizon * 0.55, smoothstep(0.0, 0.6, skyParams.z));
    fragColour = vec4(toDisplay(far), colour.a);
#else
    fragColour = vec4(toDisplay(applyHaze(colour.rgb, worldPos)), colour.a);
#endif
}
