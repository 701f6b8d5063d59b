// What every scene shader knows of the frame: the camera, the sky, the haze and the filmic curve.
// Colours arrive in linear light. World space is the game's: x right, y up, z forward.

uniform mat4 viewProjection;
uniform vec3 cameraPosition;
uniform vec4 hazeParams;        // start (m), 1 / (far clip - start) (1/m), strength 0..1, unused
uniform vec3 sunDirection;      // toward the sun
uniform vec3 sunColour;         // linear, intensity included
uniform vec3 skyZenith;
uniform vec3 skyHorizon;
uniform vec3 reflectedGround;
uniform vec3 reflectedSkyline;
uniform vec4 skyParams;         // exposure, stars 0..1, night 0..1, cosine of the sun disc's radius

float saturate(float x) { return clamp(x, 0.0, 1.0); }

float hash12(vec2 p)
{
    vec3 q = fract(vec3(p.xyx) * 0.1031);
    q += dot(q, q.yzx + 33.33);
    return fract((q.x + q.y) * q.z);
}

// The sky seen along a direction, without the sun's disc: haze reaching it makes the far world melt into it.
vec3 skyColour(vec3 dir)
{
    vec3 sky = mix(skyHorizon, skyZenith, sqrt(max(dir.y, 0.0)));
    // Below the horizon the haze goes on, a touch darker, as light over a city does.
    sky = mix(sky, skyHorizon * 0.92, saturate(-dir.y * 4.0));
    // The glow around the sun: powers 6 and 48 by squaring, which the software renderer does far faster than pow.
    float s = max(dot(dir, sunDirection), 0.0);
    float s2 = s * s;
    float s6 = s2 * s2 * s2;
    float s12 = s6 * s6;
    float s48 = s12 * s12 * s12 * s12;
    return sky + sunColour * (s6 * 0.06 + s48 * 0.12);
}

// How much haze lies over a point at a distance: none before the start, all of it at the far clip.
float hazeAmount(float dist)
{
    // Light in the middle distance, thickening to the sky's own colour at the far clip, where things end: a square,
    // so that at a low far clip a street 150 m off still shows its colours, and only the last tens of metres melt.
    float t = saturate((dist - hazeParams.x) * hazeParams.y);
    return t * t * hazeParams.z;
}

// The haze over a point: toward the sky's colour at the horizon, warmer toward the sun. Haze only gathers far
// away, where what it covers stands low against the sky, so the zenith's colour never enters it.
vec3 applyHaze(vec3 colour, vec3 worldPos)
{
    vec3 toPoint = worldPos - cameraPosition;
    float dist = length(toPoint);
    float s = max(dot(toPoint, sunDirection) / max(dist, 1e-4), 0.0);
    float s2 = s * s;
    return mix(colour, skyHorizon + sunColour * (s2 * s2 * s2 * 0.06), hazeAmount(dist));
}

// A filmic curve with a soft toe and shoulder that gives display values directly, the display's gamma included
// (the fit of Hejl and Burgess-Dawson): no power or root for each pixel.
vec3 toDisplay(vec3 linear)
{
    vec3 x = max(linear * skyParams.x - 0.004, 0.0);
    return (x * (6.2 * x + 0.5)) / (x * (6.2 * x + 1.7) + 0.06);
}

// sRGB to linear light, with the same gamma of 2.
vec3 toLinear(vec3 srgb)
{
    return srgb * srgb;
}
