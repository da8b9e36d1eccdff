// How much of the sun and of the sky reaches the point being shaded.
uniform sampler2DShadow uStaticShadows;
uniform sampler2DShadow uMovingShadows;
uniform sampler2D uContactShade;

in vec3 vOnStaticMap;
in vec3 vOnMovingMap;
in vec3 vOnContactMap;   // The place on the map, and the height in metres.

float filtered(sampler2DShadow map, vec3 at, float texel) {
#if WIDE_FILTER
    float sum = 0.0;
    for (int y = -1; y <= 1; y++)
        for (int x = -1; x <= 1; x++)
            sum += textureLod(map, at + vec3(vec2(x, y) * texel * 1.2, 0.0), 0.0);
    return sum / 9.0;
#else
    vec3 aside = vec3(0.5, 0.35, 0.0) * texel;
    return 0.5 * (textureLod(map, at + aside, 0.0) + textureLod(map, at - aside, 0.0));
#endif
}

// The sway, in texels, bends the edges of the scenery's shadows.
float sunShare(vec2 sway) {
    float still = filtered(uStaticShadows, vec3(vOnStaticMap.xy + sway * STATIC_TEXEL, min(vOnStaticMap.z, 1.0)), STATIC_TEXEL);
#if WIDE_FILTER
    float moving = filtered(uMovingShadows, vOnMovingMap, MOVING_TEXEL);
#else
    float moving = textureLod(uMovingShadows, vOnMovingMap, 0.0);
#endif
    vec3 fromMiddle = abs(vOnMovingMap - 0.5);
    float inside = clamp((0.5 - max(fromMiddle.x, max(fromMiddle.y, fromMiddle.z))) * 16.0, 0.0, 1.0);
    return still * mix(1.0, moving, inside);
}

// The height of the topmost massive thing, the share of its sky that is hidden, and a broad mottle around 1.
vec3 contactHere() {
    return textureLod(uContactShade, vOnContactMap.xy, 0.0).xyz;
}

// A wall takes the shade of the floor at its foot, and loses it with height.
float skyShare(vec3 contact) {
    const float covered = 0.36;
    float above = vOnContactMap.z - contact.x;
    float corner = contact.y * clamp(1.0 - above * 0.7, 0.0, 1.0);
    return 1.0 - max(corner, covered * clamp(-above * 2.0 - 0.3, 0.0, 1.0));
}
