// A flare's quad on the screen. It looks at the scene's depth around its lamp to see how much of it is hidden.

in vec3 vertexPosition;         // the corner, in normalised screen units
in vec3 vertexNormal;           // the lamp: screen x, y and depth, all -1..1
in vec2 vertexTexCoord;         // -1..1 across the quad
in vec4 vertexColor;

uniform sampler2D sceneDepth;
uniform vec2 texelSize;

out vec2 corner;
out vec4 colour;

void main()
{
    vec2 lampUv = vertexNormal.xy * 0.5 + 0.5;
    float lampDepth = vertexNormal.z * 0.5 + 0.5 - 0.0004;
    float seen = 0.0;
    for (int j = -2; j <= 2; j++)
    {
        for (int i = -2; i <= 2; i++)
        {
            vec2 at = lampUv + vec2(float(i), float(j)) * texelSize * 2.0;
            seen += step(lampDepth, texture(sceneDepth, at).r);
        }
    }
    corner = vertexTexCoord;
    colour = vertexColor * (seen / 25.0);
    gl_Position = vec4(vertexPosition.xy, 0.0, 1.0);
}
