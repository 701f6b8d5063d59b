// A particle's corner. A particle is one colour all over, so its light, haze and filmic curve are worked out here,
// four times a particle, and the pixels only shape the puff: smoke near the eye covers much of the screen many times.

#include "common.glsl"
#include "lighting.glsl"

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;

uniform vec4 baseColour;
uniform mat4 model;             // the identity for particles, which arrive in the world already

out vec2 uv;
out vec4 colour;

void main()
{
    vec3 world = (model * vec4(vertexPosition, 1.0)).xyz;
    vec4 tint = baseColour * vec4(vertexColor.rgb * vertexColor.rgb, vertexColor.a);
    vec3 up = vec3(0.0, 1.0, 0.0);
#ifdef ADDITIVE
    float fade = 1.0 - hazeAmount(length(world - cameraPosition));
    colour = vec4(toDisplay(tint.rgb) * fade, tint.a);
#else
    vec3 lit = tint.rgb * (hemisphere(up) + sunColour * 0.45 + lampLight(world, up));
    colour = vec4(toDisplay(applyHaze(lit, world)), tint.a);
#endif
    uv = vertexTexCoord;
    gl_Position = viewProjection * vec4(world, 1.0);
}
