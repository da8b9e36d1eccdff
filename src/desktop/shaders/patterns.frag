// Draws one repeating tile, TILE metres wide, with the function that PATTERN names. Each function takes metres and gives
// a shade around 1 and how far the point is glass, lamplit and pale trim.
#include "noise.glsl"

in vec2 vScreen;

out vec4 fragment;

const float TEXEL = TILE / 512.0;
const float TAU = 6.2831853;

// A grain around 0 whose features are about this many metres wide.
float grain(vec2 at, float size) { return noise(at / TILE, round(TILE / size)) - 0.5; }
float stains(vec2 at, float size) { return clouds(at / TILE, round(TILE / size)) - 0.5; }
float streaks(vec2 at, vec2 size) { return noise(at / TILE, round(TILE / size)) - 0.5; }

// 1 within half a width of 0, with a soft edge.
float within(float offset, float width) { return clamp((width * 0.5 - abs(offset)) / TEXEL + 0.5, 0.0, 1.0); }
float rectangle(vec2 offset, vec2 size) { return within(offset.x, size.x) * within(offset.y, size.y); }
float toNearest(float at, float spacing) { return at - round(at / spacing) * spacing; }
float lines(float at, float spacing, float width) { return within(toNearest(at, spacing), width); }

// Blocks in rows, every other row shifted: 1 on a joint, and each block's own number around 0.
vec2 courses(vec2 at, vec2 size, float shift, float joint) {
    at.x += floor(at.y / size.y) * size.x * shift;
    float own = hash(floor(mod(at, TILE) / size)) - 0.5;
    return vec2(max(lines(at.x, size.x, joint), lines(at.y, size.y, joint)), own);
}

float studs(vec2 at, vec2 spacing, float width) {
    return within(length(vec2(toNearest(at.x, spacing.x), toNearest(at.y, spacing.y))), width);
}

vec4 plain(float shade) { return vec4(shade, 0.0, 0.0, 0.0); }

vec4 drawNone(vec2 at) { return plain(1.0); }

vec4 drawConcrete(vec2 at) {
    vec2 panels = courses(at, vec2(2.0), 0.0, 0.025);
    float ties = studs(at + 0.5, vec2(1.0), 0.045);
    return plain(1.0 + panels.y * 0.05 - panels.x * 0.2 - ties * 0.16 + stains(at, 1.0) * 0.1 + grain(at, 0.03) * 0.04);
}

vec4 drawBrick(vec2 at) {
    vec2 bricks = courses(at, vec2(2.0 / 6.0, 0.125), 0.5, 0.016);
    return vec4(1.0 + mix(bricks.y * 0.22, -0.15, bricks.x) + grain(at, 0.03) * 0.06, 0.0, 0.0, bricks.x * 0.45);
}

// Two layers of round stones, each somewhere within its own cell.
vec4 drawGravel(vec2 at) {
    float shade = 0.9;
    for (float layer = 0.0; layer < 2.0; layer++) {
        vec2 grid = mod(at + layer * 0.025, TILE) / 0.05;
        vec2 cell = floor(grid) + layer * 100.0;
        vec2 offset = fract(grid) - 0.35 - 0.3 * vec2(hash(cell + 200.0), hash(cell + 400.0));
        shade = mix(shade, 0.92 + hash(cell) * 0.26, within(length(offset) * 0.05, 0.038));
    }
    return plain(shade + grain(at, 0.15) * 0.05 + stains(at, 1.0) * 0.12);
}

vec4 drawAsphalt(vec2 at) {
    float crack = within(stains(at, 2.0), 0.004) * smoothstep(0.0, 0.2, grain(at, 1.3));
    return plain(1.0 + grain(at, 0.025) * 0.13 + stains(at, 0.8) * 0.12 - crack * 0.2);
}

vec4 drawDirt(vec2 at) {
    float pebbles = smoothstep(0.36, 0.42, grain(at, 0.08)) * smoothstep(-0.1, 0.2, grain(at, 0.9));
    float patches = smoothstep(-0.03, 0.03, stains(at, 1.5)) - 0.5;
    return plain(1.0 + patches * 0.05 + stains(at, 0.5) * 0.12 + grain(at, 0.04) * 0.07 - pebbles * 0.16);
}

vec4 drawCorrugation(vec2 at) {
    float phase = at.x * 4.0 * TAU;
    float flank = smoothstep(0.55, 0.8, abs(sin(phase))) * sign(sin(phase));
    return plain(0.97 + flank * 0.13 + clamp(cos(phase) * 3.0, -1.0, 1.0) * 0.04 + streaks(at, vec2(0.1, 1.0)) * 0.05);
}

vec4 drawPlanks(vec2 at) {
    vec2 boards = courses(at, vec2(2.0, 0.2), 0.4, 0.016);
    return plain(1.0 + boards.y * 0.16 - boards.x * 0.4 + streaks(at, vec2(0.7, 0.02)) * 0.12);
}

vec4 drawHazardStripes(vec2 at) {
    return plain(mix(1.0, 0.2, lines(at.x + at.y, 0.5, 0.25)) + stains(at, 0.4) * 0.08);
}

vec4 drawTiles(vec2 at) {
    vec2 slabs = courses(at, vec2(1.0), 0.0, 0.025);
    return plain(1.0 + slabs.y * 0.09 - slabs.x * 0.25 + stains(at, 0.7) * 0.07 + grain(at, 0.03) * 0.04);
}

vec4 drawPlates(vec2 at) {
    vec2 plates = courses(at, vec2(2.0, 1.0), 0.5, 0.018);
    float rivets = studs(at + vec2(0.1, 0.07), vec2(0.2, 1.0), 0.04);
    return plain(1.0 + plates.y * 0.07 - plates.x * 0.25 - rivets * 0.2 + streaks(at, vec2(0.15, 1.3)) * 0.05);
}

vec4 drawLouvres(vec2 at) {
    return plain(1.08 - fract(at.y * 8.0) * 0.2 - lines(at.y + 0.012, 0.125, 0.03) * 0.35);
}

vec4 drawFelt(vec2 at) {
    vec2 strips = courses(at, vec2(6.0, 1.0), 1.0 / 3.0, 0.04);
    return plain(1.0 + strips.y * 0.09 - strips.x * 0.17 + stains(at, 1.2) * 0.12 + grain(at, 0.03) * 0.07);
}

// Glass that is darker under its lintel, with a blind or a lamp in some rooms.
vec4 glazing(vec2 room, float up) {
    float blind = step(1.0 - max(hash(room + 40.0) - 0.55, 0.0) * 1.6, up);
    float lamp = step(0.76, hash(room + 20.0)) * (0.5 + 0.5 * hash(room + 60.0));
    float shade = (0.8 + hash(room) * 0.55) * (1.0 - 0.3 * smoothstep(0.8, 0.9, up));
    return vec4(mix(shade, 0.85, blind), 1.0 - blind * 0.55, lamp * (1.0 - 0.4 * up), blind);
}

vec4 withWindows(vec4 wall, vec2 at, vec2 size) {
    vec2 offset = mod(at, 3.0) - vec2(1.5, 1.45);
    float sill = size.y * 0.5 + 0.12;
    wall.r *= 1.0 - 0.25 * rectangle(offset + vec2(0.0, sill + 0.1), vec2(size.x + 0.3, 0.12));
    float trim = max(rectangle(offset, size + 0.16), rectangle(offset + vec2(0.0, sill), vec2(size.x + 0.4, 0.12)));
    float bars = max(within(offset.x, 0.06), within(offset.y - size.y * 0.2, 0.05));
    vec4 glass = glazing(floor(at / 3.0), offset.y / size.y + 0.5);
    return mix(mix(wall, vec4(1.0, 0.0, 0.0, 0.9), trim), glass, rectangle(offset, size) * (1.0 - bars));
}

vec4 drawWindows(vec2 at) {
    float wall = 1.0 - lines(at.y, 3.0, 0.07) * 0.13 + stains(at, 2.0) * 0.07 + streaks(at, vec2(0.2, 3.0)) * 0.03;
    return withWindows(plain(wall), at, vec2(1.7, 1.5));
}

vec4 drawBrickWindows(vec2 at) {
    vec2 bricks = courses(at, vec2(0.375, 0.15), 0.5, 0.022);
    return withWindows(vec4(1.0 + bricks.y * 0.18 * (1.0 - bricks.x), 0.0, 0.0, bricks.x * 0.22), at, vec2(1.25, 1.7));
}

vec4 drawCurtainWall(vec2 at) {
    float up = mod(at.y, 3.0) - 1.35;
    float mullion = lines(at.x, 1.5, 0.09);
    return mix(plain(1.0 - mullion * 0.15), glazing(floor(at / 3.0), up / 4.0 + 0.3), within(up, 2.0) * (1.0 - mullion));
}

// Not a pattern: the density of clouds, then the slope and the height of ripples.
vec4 drawNoise(vec2 at) {
    at /= TILE;
    vec2 bent = at + vec2(noise(at, 9.0), noise(at + 0.5, 9.0)) * 0.04;
    float cloud = clouds(bent, 6.0) + (noise(at, 110.0) - 0.5) * 0.025;
    float height = clouds(bent, 11.0);
    vec2 slope = vec2(clouds(bent + vec2(0.008, 0.0), 11.0), clouds(bent + vec2(0.0, 0.008), 11.0)) - height;
    return vec4(cloud * 2.0, 0.5 + slope * 3.0, height);
}

void main() {
    fragment = PATTERN(vScreen * TILE) * vec4(0.5, 1.0, 1.0, 1.0);
}
