// Into the sun's view, for the shadow map.

in vec3 vertexPosition;
in vec2 vertexTexCoord;

uniform mat4 viewProjection;
uniform mat4 model;

#ifdef CUTOUT
out vec2 uv;
#endif

void main()
{
#ifdef CUTOUT
    uv = vertexTexCoord;
#endif
    gl_Position = viewProjection * (model * vec4(vertexPosition, 1.0));
}
