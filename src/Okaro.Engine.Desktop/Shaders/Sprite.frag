in vec2 vUv;
in vec4 vColor;
flat in float vEdge;

uniform sampler2D Main;

out vec4 fragment;

void main()
{
    // The bias keeps scaled-down icons crisp.
    vec4 texel = texture(Main, vUv, -0.5);
    float blur = max(0.7 * length(vec2(dFdx(texel.r), dFdy(texel.r))), 0.002);
    vec4 color = texel * vColor;
    if (vEdge > 0.0)
        color = vColor * smoothstep(vEdge - blur, vEdge + blur, texel.r);
    else if (vEdge < -1.5)
        color.a = 0.0;
    else if (vEdge < -0.5)
        color.rgb = vec3(dot(color.rgb, vec3(0.3, 0.59, 0.11)));
    fragment = color;
}
