// A decal's quad on the ground, pulled a hair toward the eye so that it wins the depth test against the road.

in vec3 vertexPosition;
in vec3 vertexNormal;           // x: the softness of the edge, 0..1
in vec2 vertexTexCoord;         // -1..1 across the rectangle
in vec4 vertexColor;            // a glow's colour; alpha the opacity

uniform mat4 viewProjection;

out vec2 corner;
out vec4 colour;
out float softness;

void main()
{
    corner = vertexTexCoord;
    colour = vertexColor;
    softness = max(vertexNormal.x, 0.01);
    gl_Position = viewProjection * vec4(vertexPosition, 1.0);
    gl_Position.z -= 0.0006 * gl_Position.w;
}
