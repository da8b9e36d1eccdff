// Colours are premultiplied by their alpha throughout.
uniform sampler2D uSource;

in vec2 vPlace;
in vec2 vTexel;
in vec4 vColour;
flat in vec2 vHalfSize;
flat in vec4 vShape;

out vec4 colour;

void main() {
    float radius = vShape.x, softness = vShape.y, ring = vShape.z;
    vec2 beyond = abs(vPlace) - vHalfSize + radius;
    float outside = length(max(beyond, 0.0)) + min(max(beyond.x, beyond.y), 0.0) - radius;

    float cover = radius < 0.0 ? 1.0 : 1.0 - smoothstep(-softness, softness, outside);
    if (ring > 0.0)
        cover *= smoothstep(-softness, softness, outside + ring);

    colour = max(vColour, 0.0) * cover;
    if (vShape.w > 0.0)
        colour *= textureLod(uSource, vTexel, 0.0);
}
