// The sky: a gradient from the haze at the horizon to the zenith, the sun's disc and glow, and stars at night.

#include "common.glsl"

in vec2 screen;

uniform vec3 viewForward;       // the camera's axes scaled by the field of view
uniform vec3 viewRight;
uniform vec3 viewUp;

out vec4 fragColour;

void main()
{
    vec3 dir = normalize(viewForward + viewRight * screen.x + viewUp * screen.y);
    vec3 colour = skyColour(dir);
    float toSun = dot(dir, sunDirection);
    float disc = smoothstep(skyParams.w - 0.00015, skyParams.w + 0.00005, toSun);
    colour += sunColour * disc * 6.0;
#ifdef STARS
    {
        vec2 cell = vec2(atan(dir.z, dir.x) * 120.0, dir.y * 240.0);
        vec2 id = floor(cell);
        float chance = hash12(id);
        vec2 centre = vec2(hash12(id + 3.1), hash12(id + 7.7)) * 0.6 + 0.2;
        float spot = 1.0 - smoothstep(0.0, 0.18, length(fract(cell) - centre));
        float twinkle = step(0.985, chance) * (chance - 0.985) * 66.0;
        colour += vec3(0.9, 0.95, 1.0) * spot * twinkle * skyParams.y * smoothstep(0.0, 0.2, dir.y) * 2.0;
    }
#endif
    fragColour = vec4(toDisplay(colour), 1.0);
}
