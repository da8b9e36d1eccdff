// How much of the sun and of the sky reaches a point.
uniform sampler2DShadow uStaticShadows;
uniform sampler2DShadow uMovingShadows;
uniform sampler2D uContactShade;

float filtered(sampler2DShadow map, vec3 at) {
    vec2 texel = 1.0 / vec2(textureSize(map, 0));
#if WIDE_FILTER
    float sum = 0.0;
    for (int y = -1; y <= 1; y++)
        for (int x = -1; x <= 1; x++)
            sum += textureLod(map, at + vec3(vec2(x, y) * texel * 1.2, 0.0), 0.0);
    return sum / 9.0;
#else
    vec3 aside = vec3(texel * vec2(0.5, 0.35), 0.0);
    return 0.5 * (textureLod(map, at + aside, 0.0) + textureLod(map, at - aside, 0.0));
#endif
}

// Looking up a little way off the surface keeps it from shadowing itself.
float sunShare(vec3 position, vec3 normal) {
    const float liftInTexels = 1.2 + float(WIDE_FILTER);
    vec3 still = (toStaticMap * vec4(position + normal * (staticTexel * liftInTexels), 1.0)).xyz;
    float share = filtered(uStaticShadows, vec3(still.xy, min(still.z, 1.0)));

    vec3 moving = (toMovingMap * vec4(position + normal * (movingTexel * liftInTexels), 1.0)).xyz;
    vec3 fromMiddle = abs(moving - 0.5);
    float inside = min((0.5 - max(fromMiddle.x, max(fromMiddle.y, fromMiddle.z))) * 16.0, 1.0);
    if (inside * share > 0.0)
        share *= mix(1.0, filtered(uMovingShadows, moving), inside);
    return share;
}

// The height of the topmost massive thing, the share of its sky that is hidden, and a broad mottle around 1.
vec3 contactAt(vec2 place) {
    return textureLod(uContactShade, (place - contactArea.xy) * contactArea.zw, 0.0).xyz;
}

// A wall takes the shade of the floor at its foot, and loses it with height.
float skyShare(vec3 contact, float height) {
    const float covered = 0.36;
    float above = height - contact.x;
    float corner = contact.y * clamp(1.0 - above * 0.7, 0.0, 1.0);
    return 1.0 - max(corner, covered * clamp(-above * 2.0 - 0.3, 0.0, 1.0));
}
