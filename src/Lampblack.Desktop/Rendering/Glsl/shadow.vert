layout(location = 0) in vec3 vertexPosition;

uniform mat4 model; // All the way from the mesh to the light's picture.

void main()
{
    gl_Position = model * vec4(vertexPosition, 1.0);
}
