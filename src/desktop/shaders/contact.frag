// Turns depth seen from above into the map that contactHere reads.
#include "noise.glsl"

uniform sampler2D uSource;
uniform vec4 uBox;   // The width, depth and height that the source covers, and the height of its top, in metres.

in vec2 vScreen;

out vec4 fragment;

const int SAMPLES = 24;
const float REACH = 1.5;
const float GOLDEN_ANGLE = 2.39996;

float heightAt(vec2 at) {
    return uBox.w - textureLod(uSource, at, 0.0).r * uBox.z;
}

void main() {
    float height = heightAt(vScreen);
    float hidden = 0.0;
    for (int i = 0; i < SAMPLES; i++) {
        float radius = REACH * (float(i) + 1.0) / float(SAMPLES);
        vec2 offset = vec2(cos(float(i) * GOLDEN_ANGLE), sin(float(i) * GOLDEN_ANGLE)) * radius;

        // What rises no faster than a ramp hides nothing.
        float slope = (heightAt(vScreen + offset / uBox.xy) - height) / (radius + 0.15);
        hidden += clamp(slope - 0.6, 0.0, 1.0);
    }

    // The map's rim is stretched over all that lies beyond it, so it must be plain.
    vec2 rim = min(vScreen, 1.0 - vScreen) * uBox.xy;
    float mottle = (clouds(vScreen * uBox.xy / 400.0, 50.0) - 0.5) * 0.22 * clamp(min(rim.x, rim.y) - 0.5, 0.0, 1.0);
    fragment = vec4(height, min(hidden / float(SAMPLES) * 1.35, 0.6), 1.0 + mottle, 1.0);
}
