layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec2 aUv;
layout(location = 2) in vec4 aColor;
layout(location = 3) in float aEdge;

uniform mat4 Transform;

out vec2 vUv;
out vec4 vColor;
flat out float vEdge;

void main()
{
    gl_Position = Transform * vec4(aPosition, 1.0);
    vUv = aUv;
    vColor = vec4(aColor.rgb * aColor.a, aColor.a);
    vEdge = aEdge;
}
