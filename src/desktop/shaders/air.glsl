// The colour of the sky and of the haze, and the way from light to the screen.
// LitShaders defines the names in capitals, with colours as linear light.

vec3 hazeColour(vec3 direction) {
    float sunward = max(dot(direction, TO_SUN) * 0.6 + 0.4, 0.0);
    sunward *= sunward;
    return HORIZON + SUN_GLOW * (sunward * sunward);
}

vec3 skyColour(vec3 direction) {
    float low = 1.0 - max(direction.y, 0.0);
    float squared = low * low;
    float fourth = squared * squared;
    return mix(ZENITH, hazeColour(direction), fourth * (0.35 + 0.65 * fourth));
}

// The share of a colour that survives a distance. It stays near 1 close by, so that the playing field is clear.
float clearness(float range) {
    float depth = range * HAZE_DENSITY;
    return exp2(-depth * sqrt(depth));
}

// Leaves shadows and middle tones alone, and rolls highlights off instead of clipping them.
vec3 toScreen(vec3 light) {
    vec3 squared = light * light;
    return sqrt(light * 1.03 * inversesqrt(sqrt(1.0 + squared * squared)));
}
