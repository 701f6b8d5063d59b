// One triangle over the whole picture, with uv 0..1 over the screen.

in vec3 vertexPosition;

out vec2 uv;

void main()
{
    uv = vertexPosition.xy * 0.5 + 0.5;
    gl_Position = vec4(vertexPosition.xy, 0.0, 1.0);
}
