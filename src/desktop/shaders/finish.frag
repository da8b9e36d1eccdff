// The last pass over the scene: water distortion, edge smoothing, a faint vignette and the colour clamp.
uniform sampler2D uSource;
uniform vec4 uLowest;
uniform vec4 uHighest;
uniform vec4 uWave;   // The distortion's strength and phase.

in vec2 vScreen;

out vec4 fragment;

vec3 colourAt(vec2 at) {
    return textureLod(uSource, at, 0.0).rgb;
}

#ifdef SMOOTH_EDGES
// Blurs along edges only. Each pixel of a 2x2 group looks at the group's corner nearest to it, so that one look-up and
// its derivatives give the direction of an edge over 4x4 pixels.
vec3 smoothed(vec2 at) {
    vec2 texel = 1.0 / vec2(textureSize(uSource, 0));
    vec2 outward = mod(gl_FragCoord.xy, 2.0) - 1.0;
    float brightness = dot(colourAt(at + outward * texel), vec3(0.3, 0.59, 0.11));
    vec2 along = vec2(-dFdy(brightness), dFdx(brightness));
    vec2 size = abs(along);
    float contrast = smoothstep(0.025, 0.08, max(size.x, size.y));
    along *= contrast * min(0.4 / (min(size.x, size.y) + 0.003), 1.0 / (max(size.x, size.y) + 0.003));
    return 0.5 * (colourAt(at + along * texel) + colourAt(at - along * texel));
}
#else
#define smoothed colourAt
#endif

void main() {
    vec2 fromMiddle = vScreen - 0.5;
    float away = dot(fromMiddle, fromMiddle);
    float vignette = 1.0 - 0.45 * away * away;
#ifdef EFFECTS
    vec2 wave = sin(vScreen.yx * vec2(17.0, 23.0) + uWave.y) * uWave.x;
    fragment = vec4(clamp(smoothed(vScreen + wave) * vignette, uLowest.rgb, uHighest.rgb), 1.0);
#else
    fragment = vec4(smoothed(vScreen) * vignette, 1.0);
#endif
}
