// The colour of the sky and of the haze, and the way from light to the screen.
#include "frame.glsl"

vec3 hazeColour(vec3 direction) {
    float sunward = max(dot(direction, toSun) * 0.6 + 0.4, 0.0);
    sunward *= sunward;
    return horizon + sunGlow * (sunward * sunward);
}

vec3 skyColour(vec3 direction) {
    float low = 1.0 - max(direction.y, 0.0);
    float squared = low * low;
    float fourth = squared * squared;
    return mix(zenith, hazeColour(direction), fourth * (0.35 + 0.65 * fourth));
}

// The share of a colour that survives a distance. It stays near 1 close by, so that the playing field is clear.
float clearness(float range) {
    float depth = range * hazeDensity;
    return exp2(-depth * sqrt(depth));
}

// Leaves shadows and middle tones alone, and rolls highlights off instead of clipping them.
vec3 toScreen(vec3 light) {
    vec3 squared = light * light;
    return sqrt(light * 1.04 * inversesqrt(1.0 + 0.55 * squared));
}
