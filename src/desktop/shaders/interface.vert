// One rounded box an instance. Its own space has the origin in the middle and is measured in pixels, y up.
layout(location = 0) in vec4 aAxes;
layout(location = 1) in vec4 aCentreAndHalfSize;
layout(location = 2) in vec4 aShape; // corner radius (below 0: no mask), edge softness, ring width, 1 to grade sideways
layout(location = 3) in vec4 aFrom;
layout(location = 4) in vec4 aTo;
layout(location = 5) in vec4 aTexels; // the top left and bottom right corners, equal for a plain box

uniform vec4 uScreen;

out vec2 vPlace;
out vec2 vTexel;
out vec4 vColour;
flat out vec2 vHalfSize;
flat out vec4 vShape;

void main() {
    vec2 corner = vec2(gl_VertexID & 2, (gl_VertexID & 1) * 2) - 1.0;
    vHalfSize = aCentreAndHalfSize.zw;
    vPlace = corner * (vHalfSize + max(aShape.y, 1.0));

    vec2 share = vPlace / vHalfSize * vec2(0.5, -0.5) + 0.5;
    vTexel = mix(aTexels.xy, aTexels.zw, share);
    vColour = mix(aFrom, aTo, mix(share.y, share.x, aShape.w));
    vShape = vec4(aShape.xyz, float(aTexels.x != aTexels.z));

    vec2 pixel = aCentreAndHalfSize.xy + aAxes.xy * vPlace.x + aAxes.zw * vPlace.y;
    gl_Position = vec4(pixel / uScreen.xy * 2.0 - 1.0, 0.0, 1.0);
}
