// The last pass over the scene: water distortion, edge smoothing, a faint vignette and the colour clamp.
uniform sampler2D uSource;
uniform vec4 uLowest;
uniform vec4 uHighest;
uniform vec4 uTexelAndWave;   // The size of a texel; the distortion's strength and phase.

in vec2 vScreen;

out vec4 fragment;

vec3 colourAt(vec2 at) {
    return textureLod(uSource, at, 0.0).rgb;
}

#ifdef SMOOTH_EDGES
// Finds the direction of an edge from the brightness at the pixel's corners, and blurs along it only.
vec3 smoothed(vec2 at) {
    const vec3 brightness = vec3(0.3, 0.59, 0.11);
    vec2 texel = uTexelAndWave.xy;
    vec4 corners = vec4(
        dot(colourAt(at + texel * vec2(-0.5, -0.5)), brightness), dot(colourAt(at + texel * vec2(0.5, -0.5)), brightness),
        dot(colourAt(at + texel * vec2(-0.5, 0.5)), brightness), dot(colourAt(at + texel * vec2(0.5, 0.5)), brightness));
    vec2 along = vec2(dot(corners, vec4(1.0, 1.0, -1.0, -1.0)), dot(corners, vec4(-1.0, 1.0, -1.0, 1.0)));
    vec2 size = abs(along);
    float contrast = smoothstep(0.04, 0.14, max(size.x, size.y));
    along *= contrast * min(0.5 / (min(size.x, size.y) + 0.004), 1.5 / (max(size.x, size.y) + 0.004));
    return 0.5 * (colourAt(at + along * texel) + colourAt(at - along * texel));
}
#else
#define smoothed colourAt
#endif

void main() {
    vec2 at = vScreen;
    if (uTexelAndWave.z > 0.0)
        at += sin(vScreen.yx * vec2(17.0, 23.0) + uTexelAndWave.w) * uTexelAndWave.z;
    vec2 fromMiddle = vScreen - 0.5;
    float away = dot(fromMiddle, fromMiddle);
    fragment = vec4(clamp(smoothed(at) * (1.0 - 0.6 * away * away), uLowest.rgb, uHighest.rgb), 1.0);
}
