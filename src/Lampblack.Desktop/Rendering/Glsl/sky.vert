uniform mat4 model; // From the screen to the way that the eye looks there.

out vec3 ray;

// One triangle that covers the screen, behind everything.
void main()
{
    vec2 corner = vec2(gl_VertexID == 2 ? 3.0 : -1.0, gl_VertexID == 1 ? 3.0 : -1.0);
    ray = mat3(model) * vec3(corner, 1.0);
    gl_Position = vec4(corner, 1.0, 1.0);
}
