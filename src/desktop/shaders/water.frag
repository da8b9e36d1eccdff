// Level water: drifting ripples that mirror the sky and glint in the sun, with foam along the walls.
#include "air.glsl"
#include "shade.glsl"

uniform sampler2D uNoise;

in vec3 vRay;
in vec3 vPlaceAndTime;
in vec4 vColour;

out vec4 fragment;

vec3 ripples(float size, vec2 drift) {
    return texture(uNoise, vPlaceAndTime.xy / size + drift * vPlaceAndTime.z).gba - 0.5;
}

void main() {
    float range = length(vRay);
    vec3 ray = vRay / range;

    vec3 waves = ripples(47.0, vec2(0.01, 0.005)) + ripples(-17.0, vec2(0.015, -0.02)) * vec3(-0.7, -0.7, 0.7);
    vec3 normal = normalize(vec3(waves.x * 0.5, 1.0, waves.y * 0.5));
    vec3 mirrored = reflect(ray, normal);
    mirrored.y = abs(mirrored.y);

    float sun = sunShare(waves.xy * 16.0);
    float shore = contactHere().y;
    float foam = smoothstep(0.2, 0.27, shore + waves.z * 0.45 * min(shore * 12.0, 1.0));
    vec3 albedo = mix(vColour.rgb * (1.0 + waves.z * 0.4 + shore), vec3(0.9), foam * 0.75);
    vec3 light = albedo * albedo * (SKY_LIGHT + SUN_LIGHT * (sun * max(dot(normal, TO_SUN), 0.0)));

    float grazing = 1.0 - abs(dot(ray, normal));
    grazing *= grazing;
    light = mix(light, skyColour(mirrored), (0.05 + 0.6 * grazing * grazing) * (1.0 - foam));
    float sunward = dot(mirrored, TO_SUN);
    light += SUN_LIGHT * sun * (smoothstep(0.982, 0.994, sunward) * 1.6 + smoothstep(0.8, 1.0, sunward) * 0.1);
    fragment = vec4(toScreen(mix(hazeColour(ray), light, clearness(range))), 1.0);
}
