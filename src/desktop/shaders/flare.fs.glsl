// A glow with a short star of rays, added to the picture.

in vec2 corner;
in vec4 colour;

out vec4 fragColour;

void main()
{
    float r = length(corner);
    float glow = exp(-r * r * 9.0) + exp(-r * 3.5) * 0.25;
    float rays = max(0.0, 1.0 - abs(corner.x * corner.y) * 60.0) * (1.0 - smoothstep(0.0, 1.0, r)) * 0.5;
    float core = exp(-r * r * 160.0) * 1.5;
    float strength = (glow + rays + core) * colour.a;
    fragColour = vec4(colour.rgb * strength + vec3(core * colour.a * 0.6), 1.0);
}
