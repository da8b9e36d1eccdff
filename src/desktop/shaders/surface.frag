// Every surface but water: a pattern under the sun, the sky and the haze.
#include "air.glsl"
#include "shade.glsl"

uniform sampler2DArray uPatterns;

in vec3 vRay;
in vec3 vNormal;
in vec2 vTile;
in vec4 vColour;
flat in vec3 vFinish;

out vec4 fragment;

const vec3 PALE = vec3(0.88, 0.85, 0.8);
const vec3 GLASS = vec3(0.13, 0.2, 0.28);
const vec3 LAMP = vec3(1.9, 0.95, 0.25);

void main() {
    vec3 normal = normalize(vNormal);
    float range = length(vRay);
    vec3 ray = vRay / range;

    // A pattern holds half a shade, and how far the point is glass, lamplit and pale trim.
    vec4 pattern = texture(uPatterns, vec3(vTile, vFinish.x));
    vec3 contact = contactHere();
    float shade = pattern.r * 2.0 * (vFinish.x > 0.5 ? contact.z : 1.0);
    vec3 albedo = mix(mix(vColour.rgb, PALE, pattern.a), GLASS, pattern.g) * shade;
    albedo *= albedo;

    float facing = dot(normal, TO_SUN);
    float sun = sunShare(vec2(0.0)) * clamp(facing * 8.0, 0.0, 1.0);
    float sky = skyShare(contact);

    // The sky is brighter towards the sun, which keeps two shaded walls apart.
    vec3 ambient = mix(GROUND_LIGHT, SKY_LIGHT, normal.y * 0.5 + 0.5) * (1.0 + 0.2 * facing + 0.08 * normal.x);
    vec3 light = albedo * (ambient * sky + SUN_LIGHT * (sun * (0.22 + 0.78 * facing) * (0.5 + 0.5 * sky)));

    float gloss = max(vFinish.y, pattern.g);
    if (gloss > 0.0) {
        float grazing = 1.0 - abs(dot(ray, normal));
        vec3 mirrored = reflect(ray, normal);
        float highlight = max(dot(mirrored, TO_SUN), 0.0);
        highlight /= mix(8.0, 90.0, gloss * gloss) * (1.0 - highlight) + highlight;
        float mirror = gloss * (0.05 + 0.16 * pattern.g * shade + 0.45 * grazing * grazing * grazing);
        light = mix(light, skyColour(mirrored) * sky, mirror) + SUN_LIGHT * (sun * gloss * highlight * highlight);
    }

    light += LAMP * (pattern.b * WINDOW_GLOW);
    light = mix(light, albedo * 1.3, vFinish.z);
    fragment = vec4(toScreen(mix(hazeColour(ray), light, clearness(range))), vColour.a);
}
