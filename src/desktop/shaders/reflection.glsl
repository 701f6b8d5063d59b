// Reflections for fragment shaders: what a lacquer, a window or a windscreen mirrors.

// What a lacquer or a window mirrors: the sky, a dark band of skyline along the horizon, and darker ground below.
vec3 mirrored(vec3 r, float roughness)
{
    vec3 sky = skyColour(r);
    // The angle round the horizon, as a cheap stand-in for atan: 0..4 once round, steady in its order.
    float diamond = r.z / (abs(r.x) + abs(r.z) + 1e-4);
    float azimuth = r.x >= 0.0 ? 1.0 - diamond : 3.0 + diamond;
    float block = floor(azimuth * 6.0);  // 24 blocks around
    float height = 0.03 + 0.16 * hash12(vec2(block, 7.0)) * hash12(vec2(block, 3.0) + 0.5);
    float edge = fwidth(r.y) * 1.5 + roughness * 0.08 + 0.004;
    vec3 above = mix(reflectedSkyline, sky, smoothstep(height - edge, height + edge, r.y));
    float ground = smoothstep(-edge, edge + 0.02, -r.y);
    return mix(above, reflectedGround, ground);
}

float fresnel(float cosine, float f0)
{
    float m = 1.0 - saturate(cosine);
    float m2 = m * m;
    return f0 + (1.0 - f0) * m2 * m2 * m;
}
