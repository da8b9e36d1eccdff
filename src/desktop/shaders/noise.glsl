// Smooth noise in 0..1 that repeats over a unit square.
float hash(vec2 cell) {
    uvec2 bits = uvec2(ivec2(cell) + 4096) * uvec2(1597334673u, 3812015801u);
    uint mixed = (bits.x ^ bits.y) * 1597334673u;
    return float((mixed ^ (mixed >> 15)) * 2246822519u >> 8) / 16777216.0;
}

float noise(vec2 at, vec2 cells) {
    vec2 cell = floor(at * cells);
    vec2 t = smoothstep(0.0, 1.0, fract(at * cells));
    vec2 low = mod(cell, cells) + cells * 7.0, high = mod(cell + 1.0, cells) + cells * 7.0;
    return mix(mix(hash(low), hash(vec2(high.x, low.y)), t.x), mix(hash(vec2(low.x, high.y)), hash(high), t.x), t.y);
}

float noise(vec2 at, float cells) {
    return noise(at, vec2(cells));
}

// Four octaves, each shifted so that their grids do not line up.
float clouds(vec2 at, float cells) {
    return (8.0 * noise(at, cells) + 4.0 * noise(at + 0.37, cells * 2.0 + 1.0)
        + 2.0 * noise(at + 0.71, cells * 4.0 + 1.0) + noise(at + 0.13, cells * 9.0)) / 15.0;
}
