// A soft rounded rectangle. A shadow takes light away from what is under it; a glow adds its colour.

in vec2 corner;
in vec4 colour;
in float softness;

out vec4 fragColour;

void main()
{
    vec2 reach = max(abs(corner) - (1.0 - softness), 0.0) / softness;
    float amount = (1.0 - smoothstep(0.0, 1.0, length(reach))) * colour.a;
#ifdef GLOW
    fragColour = vec4(colour.rgb * amount, 1.0);
#else
    fragColour = vec4(0.0, 0.0, 0.0, amount);
#endif
}
