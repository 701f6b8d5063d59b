// Light falling on a surface: the sun with its soft shadow, the hemisphere's fill and the lamps.

#define MAX_LIGHTS 8

uniform vec3 ambientSky;
uniform vec3 ambientGround;

uniform sampler2D shadowMap;
uniform mat4 shadowMatrix;      // world to shadow map uv and depth, all 0..1
uniform vec4 shadowParams;      // map size in texels, on (1) or off (0), normal offset (m), depth bias

uniform int lightCount;
uniform vec4 lightPosition[MAX_LIGHTS];   // xyz, range (m)
uniform vec4 lightColour[MAX_LIGHTS];     // linear rgb with intensity, cosine of the inner cone (-2: a point light)
uniform vec4 lightDirection[MAX_LIGHTS];  // the way it shines, cosine of the outer cone


vec3 hemisphere(vec3 n)
{
    return mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
}

#ifdef SHADOWED
// Where a point lies in the shadow map, nudged along its normal against self-shadowing stripes: fully where the sun
// grazes the surface, little where it faces the sun. The road under a low car faces the sun; nudged a full step it
// would look up from nearly the car's floor and catch stripes of light under the sills.
vec3 shadowPlace(vec3 worldPos, vec3 n)
{
    float nudge = shadowParams.z * (1.0 - 0.8 * saturate(dot(n, sunDirection)));
    return (shadowMatrix * vec4(worldPos + n * nudge, 1.0)).xyz;
}

// 3x3 texels with tent weights: a two-texel box placed between texels by where the point falls, so the edge is a
// smooth ramp two texels wide and never follows the texel grid's steps.
float shadowAt(vec3 p, float ndotl)
{
    float size = shadowParams.x;
    float depth = p.z - shadowParams.w;
    vec2 t = p.xy * size - 0.5;
    vec2 c = floor(t + 0.5);
    vec2 h = t - c;
    vec3 wx = vec3(0.5 - h.x, 1.0, 0.5 + h.x);
    vec3 wy = vec3(0.5 - h.y, 1.0, 0.5 + h.y);
    vec2 base = (c - 0.5) / size;
    float texel = 1.0 / size;
    float lit = 0.0;
    for (int j = 0; j < 3; j++)
    {
        for (int i = 0; i < 3; i++)
        {
            float blocker = texture(shadowMap, base + vec2(float(i), float(j)) * texel).r;
            lit += wx[i] * wy[j] * step(depth, blocker);
        }
    }
    // Out of the map, or toward its edge, the shadow fades to none, so its end isn't a line on the road.
    vec2 edge = min(p.xy, 1.0 - p.xy);
    float fade = saturate(min(edge.x, edge.y) * 20.0) * step(p.z, 1.0);
    return mix(1.0, lit * 0.25, fade) * step(0.0, ndotl);
}

#define SHADOW(ndotl) shadowAt(shadowCoord, ndotl)
#else
vec3 shadowPlace(vec3 worldPos, vec3 n)
{
    return vec3(0.0);
}

#define SHADOW(ndotl) 1.0
#endif

#ifdef LOCAL
vec3 lampLight(vec3 worldPos, vec3 n)
{
    vec3 sum = vec3(0.0);
    for (int i = 0; i < lightCount; i++)
    {
        vec3 toLight = lightPosition[i].xyz - worldPos;
        float range = lightPosition[i].w;
        float d2 = dot(toLight, toLight);
        if (d2 >= range * range)
            continue;
        vec3 l = toLight * inversesqrt(d2);
        // Smoothly to nothing at the range; wrapped a little round the surface, so a low beam still lights the road.
        float falloff = 1.0 - d2 / (range * range);
        falloff *= falloff;
        float cone = 1.0;
        if (lightColour[i].w > -1.5)
            cone = smoothstep(lightDirection[i].w, lightColour[i].w, dot(-l, lightDirection[i].xyz));
        sum += lightColour[i].rgb * (saturate((dot(n, l) + 0.25) * 0.8) * falloff * cone);
    }
    return sum;
}

#else
vec3 lampLight(vec3 worldPos, vec3 n)
{
    return vec3(0.0);
}
#endif
