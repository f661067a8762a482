layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec3 vertexNormal;
layout(location = 2) in vec2 vertexUv;
layout(location = 3) in vec4 vertexColour;
layout(location = 4) in float vertexHidden; // Two bits a lamp: how many thirds of it walls hide.

uniform mat4 viewProjection;
uniform mat4 model;
uniform vec3 nudge; // A shift on the screen and in depth, for outlines and decals.
uniform vec2 tiling;
uniform vec4 colour;
uniform vec3 ambient;
uniform vec3 emission;
uniform mat4 moonMatrix;
uniform mat4 torchMatrix;

// The per-pixel lamps come first, and spare ones are black: a fixed count is faster than a loop.
// A colour's w is where the lamp's bits lie in vertexHidden.
uniform vec4 lampPlaces[MAX_LAMPS];
uniform vec4 lampCones[MAX_LAMPS];
uniform vec4 lampColours[MAX_LAMPS];

out vec3 position;
out vec3 normal;
out vec2 uv;
out vec4 tint;
out vec3 vertexLight;
out vec4 lampsSeen;
out vec3 moonPoint;
out vec4 torchPoint;

float Seen(int lamp)
{
    return 1.0 - float((int(vertexHidden) >> int(lampColours[lamp].w)) & 3) / 3.0;
}

// By the model's cofactors, which keep a normal upright under uneven or mirroring scale.
vec3 WorldNormal()
{
    vec3 x = model[0].xyz, y = model[1].xyz, z = model[2].xyz;
    vec3 turned = mat3(cross(y, z), cross(z, x), cross(x, y)) * vertexNormal;
    return turned * (sign(dot(x, cross(y, z))) * inversesqrt(dot(turned, turned) + 1e-30));
}

void main()
{
    position = (model * vec4(vertexPosition, 1.0)).xyz;
    normal = WorldNormal();
    uv = vertexUv * tiling;
    tint = vertexColour * colour;
    gl_Position = viewProjection * vec4(position, 1.0);
    gl_Position.xyz += nudge * gl_Position.w;

#ifdef LIT
    vertexLight = emission + ambient * (0.9 + dot(normal, vec3(0.08, 0.25, 0.13)));
    for (int i = PIXEL_LAMPS; i < MAX_LAMPS; i++)
        vertexLight += lampColours[i].rgb * (Seen(i) * Reach(lampPlaces[i], lampCones[i], position, normal));
    lampsSeen = vec4(Seen(0), Seen(1), Seen(2), Seen(3));

    // Shadows are looked up a little off the surface, or it would shade itself.
#ifdef MOON_SHADOW
    moonPoint = (moonMatrix * vec4(position + normal * 0.1, 1.0)).xyz;
#else
    vertexLight += moonColour * Facing(normal, moonDirection);
#endif
#ifdef TORCH
    torchPoint = torchMatrix * vec4(position + normal * (0.015 + 0.004 * gl_Position.w), 1.0);
#endif
#endif
}
