layout(location = 0) in vec3 aPosition;

uniform mat4 Transform;

void main()
{
    gl_Position = Transform * vec4(aPosition, 1.0);
}
