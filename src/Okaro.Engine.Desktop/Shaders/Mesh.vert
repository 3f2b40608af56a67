#include Light.glsl

layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec2 aUv;

uniform mat4 Model;
uniform mat4 ViewProjection;
uniform mat4 ShadowMatrix;
uniform float NormalOffset;
uniform vec4 Tint;
uniform float Opacity;
uniform vec4 UvTransform;

out vec4 vColor;
out vec3 vSunlit;
out vec3 vNormal;
out vec3 vShadow;
out vec2 vUv;
out vec2 vGround;

void main()
{
    vec4 world = Model * vec4(aPosition, 1.0);
    vec3 normal = normalize(mat3(Model) * aNormal);
    gl_Position = ViewProjection * world;

    // A little of the tint's hue is added, so that red still shows on a green model.
    vec3 hue = Tint.rgb - min(Tint.r, min(Tint.g, Tint.b));
#ifdef UNLIT
    vec3 color = mix(aColor.rgb, aColor.rgb * Tint.rgb, Tint.a);
#else
    vec3 color = mix(aColor.rgb, aColor.rgb * Tint.rgb + 0.25 * hue, Tint.a);
#endif
#ifdef LIT
    color *= mix(0.88, 1.0, clamp(world.y / 2.0, 0.0, 1.0));
#endif
#ifdef LIT_AT_CORNERS
    float dimming = vignetteAt(clamp(0.5 * gl_Position.xy / gl_Position.w, -0.5, 0.5));
    vSunlit = (color * light(normal, 1.0) + rimLight(normal)) * dimming;
    color = (color * light(normal, 0.0) + rimLight(normal)) * dimming;
#endif
    vColor = vec4(color, aColor.a * Opacity);
    vNormal = normal;
    vShadow = (ShadowMatrix * vec4(world.xyz + normal * NormalOffset, 1.0)).xyz;
    vUv = aUv * UvTransform.xy + UvTransform.zw;
    vGround = world.xz;
}
