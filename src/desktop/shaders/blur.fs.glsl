// One direction of a Gaussian blur, nine texels read in five taps by letting the filter blend pairs.

in vec2 uv;

uniform sampler2D source;
uniform vec2 direction;         // one texel of the source along the blur, times the spread

out vec4 fragColour;

void main()
{
    vec4 sum = texture(source, uv) * 0.2270270;
    sum += texture(source, uv + direction * 1.3846154) * 0.3162162;
    sum += texture(source, uv - direction * 1.3846154) * 0.3162162;
    sum += texture(source, uv + direction * 3.2307692) * 0.0702703;
    sum += texture(source, uv - direction * 3.2307692) * 0.0702703;
    fragColour = vec4(sum.rgb, 1.0);
}
