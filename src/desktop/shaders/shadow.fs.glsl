// Depth only; a cutout leaves holes in its shadow where it has holes itself.

#ifdef CUTOUT
in vec2 uv;
uniform sampler2D mainTexture;
uniform float useTexture;
uniform vec4 baseColour;
uniform vec4 surface;
#endif

out vec4 fragColour;

void main()
{
#ifdef CUTOUT
    float alpha = baseColour.a * (useTexture > 0.5 ? texture(mainTexture, uv).a : 1.0);
    if (alpha < surface.z)
        discard;
#endif
    fragColour = vec4(1.0);
}
