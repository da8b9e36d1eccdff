// The gradient, the sun, and a sheet of drifting clouds that are bright on their sunward side.
#include "air.glsl"

uniform sampler2DArray uPatterns;

in vec2 vScreen;

out vec4 fragment;

float cloudAt(vec2 place) {
    return textureLod(uPatterns, vec3(place, NOISE_LAYER), 0.0).r;
}

void main() {
    vec2 offset = (vScreen * 2.0 - 1.0) * vec2(halfWidth, halfHeight);
    vec3 ray = normalize(eyeForward + eyeRight * offset.x + eyeUp * offset.y);
    float sunward = dot(ray, toSun);
    float halo = 1.0 / (1.0 + (1.0 - sunward) * 160.0);
    vec3 light = skyColour(ray) + sunLight * (halo * 0.7 + smoothstep(0.9993, 0.9996, sunward) * 6.0) * smoothstep(0.0, 0.05, ray.y);

    vec2 place = ray.xz / (abs(ray.y) + 0.22) * 0.2 + vec2(time / 1200.0, 0.3);
    float density = cloudAt(place);
    float edge = mix(0.72, 0.32, cloudCover);
    float cover = smoothstep(edge, edge + 0.07, density) * smoothstep(0.02, 0.2, ray.y);
    if (cover > 0.0) {
        float lit = clamp(0.68 + (density - cloudAt(place + toSun.xz * 0.014)) * 5.0 - (density - edge) * 1.6, 0.0, 1.0);
        vec3 cloud = mix(mix(skyLight, horizon, 0.55), horizon * 0.55 + sunLight * 0.6, lit) + sunLight * halo;
        light = mix(light, cloud, cover * 0.9);
    }

    // A trace of noise hides the steps of so smooth a gradient.
    float dither = fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698))) - 0.5;
    fragment = vec4(toScreen(light) + dither / 255.0, 1.0);
}
