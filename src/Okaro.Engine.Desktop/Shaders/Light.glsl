// The light on a mesh, for whichever stage works it out.
uniform vec3 ToSun;
uniform vec3 ToCamera;

const vec3 SunLight = vec3(0.92, 0.72, 0.40);
const vec3 SkyLight = vec3(0.42, 0.50, 0.66);
const vec3 BounceLight = vec3(0.50, 0.42, 0.34);

// Light adds up in linear space. With a power curve for sRGB, encoding the light alone spares decoding the colour.
vec3 light(vec3 normal, float share)
{
    float facing = max(0.85 * dot(normal, ToSun) + 0.2, 0.0);
    vec3 ambient = mix(BounceLight, SkyLight, normal.y * 0.5 + 0.5);
    return sqrt(ambient + SunLight * (facing * share));
}

float rimLight(vec3 normal)
{
    float rim = 1.0 - abs(dot(normal, ToCamera));
    return 0.07 * rim * rim * rim;
}

// The place is measured from the middle of the screen, in its widths and heights.
float vignetteAt(vec2 place)
{
    return 1.0 - 0.22 * dot(place, place);
}

// Without a graphics card, plain models are lit at their corners, which leaves a pixel one look-up and one blend.
#if defined(LIT) && defined(PLAIN) && defined(SOFTWARE)
#define LIT_AT_CORNERS
#endif
