// Every mesh: the vertex moved into the world, and on into the picture. Each value handed on to the pixels costs
// the software renderer work on every triangle and pixel, so uv goes only to shaders that read it. The sun's angle,
// the sky's fill and the place in the shadow map are worked out here, once a vertex: walls and roads are flat, so
// for them this is exact, and a pixel has that much less to do.

#include "common.glsl"
#include "lighting.glsl"

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 model;
uniform mat4 normalMatrix;

out vec3 worldPos;
out vec3 worldNormal;
#ifdef NEEDS_UV
out vec2 uv;
#endif
#if defined(OBJECT_SPACE) && defined(TEXTURE)
// Where the vertex is on the object itself: vinyls are laid on in the body's own space, so they ride with it.
out vec3 objectPos;
out vec3 objectNormal;
#endif
out vec4 tint;
out vec4 sunAndSky;             // the sun's cosine on the surface; the hemisphere's fill
#ifdef SHADOWED
out vec3 shadowCoord;
#endif

void main()
{
    vec4 world = model * vec4(vertexPosition, 1.0);
    worldPos = world.xyz;
    vec3 n = normalize(mat3(normalMatrix) * vertexNormal);
    worldNormal = n;
    sunAndSky = vec4(dot(n, sunDirection), hemisphere(n));
#ifdef SHADOWED
    shadowCoord = shadowPlace(world.xyz, n);
#endif
#ifdef NEEDS_UV
    uv = vertexTexCoord;
#endif
#if defined(OBJECT_SPACE) && defined(TEXTURE)
    objectPos = vertexPosition;
    objectNormal = vertexNormal;
#endif
    // Vertex colours are sRGB: into linear light here, once a vertex rather than once a pixel.
    tint = vec4(vertexColor.rgb * vertexColor.rgb, vertexColor.a);
#ifdef DEPTH_PULL
    // Laid on a surface: moved toward the eye along its ray by a share of its distance, so it wins the depth test
    // against what it lies on, but not against a wall or a stack standing in front of it a few metres on.
    vec3 toEye = cameraPosition - world.xyz;
    gl_Position = viewProjection * vec4(world.xyz + toEye * 0.003 + normalize(toEye) * 0.01, 1.0);
#else
    gl_Position = viewProjection * world;
#endif
#ifdef FAR_PLANE
    gl_Position.z = gl_Position.w * 0.99999;
#endif
}
