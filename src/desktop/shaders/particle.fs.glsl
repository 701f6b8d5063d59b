// A particle's pixels: a soft round puff, or the material's texture, in the colour its corners worked out.

in vec2 uv;
in vec4 colour;

#ifdef TEXTURE
uniform sampler2D mainTexture;
#endif

out vec4 fragColour;

void main()
{
#ifdef TEXTURE
    vec4 texel = texture(mainTexture, uv);
    float alpha = colour.a * texel.a;
    vec3 rgb = colour.rgb * texel.rgb;
#else
    float r = length(uv * 2.0 - 1.0);
    float puff = 1.0 - smoothstep(0.0, 1.0, r);
    float alpha = colour.a * puff * puff;
    vec3 rgb = colour.rgb;
#endif
#ifdef ADDITIVE
    fragColour = vec4(rgb * alpha, 1.0);
#else
    fragColour = vec4(rgb, alpha);
#endif
}
