// Particles: a soft round puff or the material's texture. Smoke and dust are lit by the sky and the sun and sink
// into the haze; sparks and flames add their light.

#include "common.glsl"
#include "lighting.glsl"

in vec3 worldPos;
in vec3 worldNormal;
#ifdef NEEDS_UV
in vec2 uv;
#endif
in vec4 tint;

uniform vec4 baseColour;
uniform sampler2D mainTexture;

out vec4 fragColour;

void main()
{
    vec4 colour = baseColour * tint;
#ifdef TEXTURE
    vec4 texel = texture(mainTexture, uv);
    colour *= vec4(toLinear(texel.rgb), texel.a);
#else
    {
        float r = length(uv * 2.0 - 1.0);
        float puff = 1.0 - smoothstep(0.0, 1.0, r);
        colour.a *= puff * puff;
    }
#endif
#ifdef ADDITIVE
    vec3 toPoint = worldPos - cameraPosition;
    float fade = 1.0 - hazeAmount(length(toPoint));
    fragColour = vec4(toDisplay(colour.rgb) * colour.a * fade, 1.0);
#else
    vec3 lit = colour.rgb * (hemisphere(vec3(0.0, 1.0, 0.0)) + sunColour * 0.45 + lampLight(worldPos, vec3(0.0, 1.0, 0.0)));
    fragColour = vec4(toDisplay(applyHaze(lit, worldPos)), colour.a);
#endif
}
