#include Light.glsl

in vec4 vColor;
in vec3 vSunlit;
in vec3 vNormal;
in vec3 vShadow;
in vec2 vUv;
in vec2 vGround;

uniform sampler2D Main;
uniform sampler2D Detail;
uniform sampler2DShadow ShadowMap;
uniform float ShadowRadius;
uniform float DetailScale;
uniform float Clock;
uniform vec2 PixelSize;

out vec4 fragment;

const vec3 Up = vec3(0.0, 1.0, 0.0);

float tap(float x, float y)
{
    return textureLod(ShadowMap, vShadow + vec3(x, y, 0.0) * ShadowRadius, 0.0);
}

float sunShare()
{
#if defined(FOREGROUND)
    return 1.0;
#elif defined(LIT_AT_CORNERS)
    return tap(0.0, 0.0);
#elif !defined(SOFTWARE)
    return (tap(0.92, 0.38) + tap(-0.38, 0.92) + tap(-0.92, -0.38) + tap(0.38, -0.92)
        + tap(0.17, 0.42) + tap(-0.42, 0.17) + tap(-0.17, -0.42) + tap(0.42, -0.17)) / 8.0;
#else
    return (tap(0.22, 0.14) + tap(-0.22, -0.14)) / 2.0;
#endif
}

float vignette()
{
    return vignetteAt(gl_FragCoord.xy * PixelSize - 0.5);
}

// A smooth wave between -1 and 1 with a period of 1, far cheaper than a sine without a graphics card.
float wave(float x)
{
    float ramp = abs(fract(x) * 2.0 - 1.0);
    return ramp * ramp * (6.0 - 4.0 * ramp) - 1.0;
}

vec3 ripple(vec3 color)
{
    // Crests lie across the camera's fixed line of sight.
    vec2 at = vec2(vGround.x - vGround.y, vGround.x + vGround.y) * 0.7071;
    float sway = wave(at.x * 0.043 + Clock * 0.05);
    float swell = wave(at.y * 0.09 + sway * 0.22 + Clock * 0.09);
    float row = at.y * 0.42 + sway * 0.3 + Clock * 0.12;
    float seed = fract(floor(row) * 0.618);
    float along = at.x * (0.05 + 0.04 * seed) + fract(floor(row) * floor(row) * 0.137) + Clock * 0.03 * (seed - 0.5);
    float glint = smoothstep(0.72, 0.98, wave(row + 0.5) * wave(along)) * step(0.0, wave(along));
    return mix(color * (1.0 + 0.03 * swell), vec3(0.9, 0.97, 1.0), glint * (0.33 + 0.22 * swell));
}

void main()
{
    vec4 color = vec4(vColor.rgb * vColor.a, vColor.a);
#ifdef TEXTURED
    color *= texture(Main, vUv);
#endif

#if defined(GROUND)
    color.rgb *= 2.0 * texture(Detail, vGround * DetailScale).rgb * light(Up, sunShare()) * vignette();
#elif defined(WATER)
    color.rgb = ripple(color.rgb / max(color.a, 0.001)) * color.a * light(Up, 0.3 + 0.6 * sunShare()) * vignette();
#elif defined(LIT_AT_CORNERS)
    color.rgb = mix(vColor.rgb, vSunlit, sunShare()) * vColor.a;
#elif defined(LIT)
    vec3 normal = normalize(vNormal);
    color.rgb = (color.rgb * light(normal, sunShare()) + rimLight(normal) * color.a) * vignette();
#endif
    fragment = color;
}
