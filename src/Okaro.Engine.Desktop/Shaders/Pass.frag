// Positions are fractions of the screen, from its bottom left corner.
in vec2 vUv;

uniform sampler2D Source;
uniform sampler2D Extra;
uniform float Aspect;
uniform float Clock;

// A material's single numbers arrive in x.
uniform vec4 Scale, RScale, GScale, BScale;
uniform vec4 _Center, _Radius, _Bounds, _Amount, _Speed, InverseScreenSize;

out vec4 fragment;

float brightness(vec3 color)
{
    return dot(color, vec3(0.3, 0.59, 0.11));
}

vec3 source(vec2 offset)
{
    return texture(Source, vUv + offset).rgb;
}

#if defined(GRAY_SCALE)
// The three channel scales weigh the grey, and the overall scale sets its brightness: 0.5 dims it slightly.
vec3 shade()
{
    vec3 color = source(vec2(0.0));
    vec3 weights = vec3(RScale.x, GScale.x, BScale.x) * vec3(0.3, 0.59, 0.11);
    float grey = dot(color, weights) / max(weights.r + weights.g + weights.b, 0.001) * (0.4 + Scale.x);
    return mix(vec3(grey), color, texture(Extra, vUv).r);
}
#elif defined(CIRCLE_MASK)
// The radius is a fraction of the screen's width.
vec3 shade()
{
    float reach = length((vUv - _Center.xy) * vec2(1.0, 1.0 / Aspect)) / max(_Radius.x, 0.0001);
    return vec3(1.0 - smoothstep(0.9, 1.1, reach));
}
#elif defined(RECTANGLE_MASK)
// The bounds are measured from the centre.
vec3 shade()
{
    vec2 inside = step(_Bounds.xy, vUv - _Center.xy) * step(vUv - _Center.xy, _Bounds.zw);
    return vec3(inside.x * inside.y);
}
#elif defined(SPRITE_MASK)
vec3 shade()
{
    vec2 at = (vUv - _Bounds.xy) / _Bounds.zw;
    vec2 inside = step(0.0, at) * step(at, vec2(1.0));
    return vec3(inside.x * inside.y * texture(Extra, vec2(at.x, 1.0 - at.y)).a);
}
#elif defined(CAMERA_SHAKE)
vec3 shade()
{
    return source(0.005 * _Amount.x * sin(vec2(37.0, 29.0) * Clock * _Speed.x));
}
#elif defined(CONTRAST)
float lookUp(float value)
{
    return textureLod(Extra, vec2(value, 0.5), 0.0).r;
}

vec3 shade()
{
    vec3 color = source(vec2(0.0));
    return vec3(lookUp(color.r), lookUp(color.g), lookUp(color.b));
}
#elif defined(FXAA)
// Blurs along the edge that the four diagonal neighbours reveal.
vec3 shade()
{
    vec2 pixel = InverseScreenSize.xy;
    float rising = brightness(source(pixel * 0.5)) - brightness(source(pixel * -0.5));
    float falling = brightness(source(pixel * vec2(0.5, -0.5))) - brightness(source(pixel * vec2(-0.5, 0.5)));
    vec2 edge = vec2(falling - rising, falling + rising);
    vec2 along = pixel * clamp(edge / (min(abs(edge.x), abs(edge.y)) + 0.08), -2.0, 2.0) * 0.4;
    return (source(along) + source(-along)) / 2.0;
}
#else
vec3 shade()
{
    return source(vec2(0.0));
}
#endif

void main()
{
    fragment = vec4(shade(), 1.0);
}
