// The gradient, the sun, and a sheet of drifting clouds that are bright on their sunward side.
#include "air.glsl"

uniform sampler2D uNoise;

in vec3 vRay;
flat in float vTime;

out vec4 fragment;

float cloudAt(vec2 place) {
    return textureLod(uNoise, place, 0.0).r;
}

void main() {
    vec3 ray = normalize(vRay);
    float sunward = dot(ray, TO_SUN);
    float halo = 1.0 / (1.0 + (1.0 - sunward) * 260.0);
    float disc = smoothstep(0.9993, 0.9996, sunward);

    vec2 place = ray.xz / (abs(ray.y) + 0.25) * 0.3 + vec2(vTime / 900.0, 0.3);
    float density = cloudAt(place);
    const float edge = mix(0.74, 0.34, CLOUD_COVER);
    float cover = smoothstep(edge, edge + 0.06, density) * smoothstep(0.02, 0.22, ray.y);
    float lit = clamp(0.8 + (density - cloudAt(place + TO_SUN.xz * 0.014)) * 4.0 - (density - edge) * 2.2, 0.0, 1.0);
    vec3 cloud = mix(mix(SKY_LIGHT, hazeColour(ray), 0.55), HORIZON * 0.7 + normalize(SUN_LIGHT) * 0.85, lit);

    vec3 light = mix(skyColour(ray) + SUN_LIGHT * disc * 6.0, cloud, cover * 0.92);
    light += SUN_LIGHT * halo * smoothstep(0.0, 0.05, ray.y);

    // A trace of noise hides the steps of so smooth a gradient.
    float dither = fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698))) - 0.5;
    fragment = vec4(toScreen(light) + dither / 255.0, 1.0);
}
