// One clockwise triangle at the far plane that covers the target, with the direction in which each pixel looks.
#include "frame.glsl"

out vec3 vRay;
flat out float vTime;

void main() {
    vec2 corner = vec2(gl_VertexID & 2, (gl_VertexID & 1) * 2) * 2.0 - 1.0;
    vRay = eyeForward + eyeRight * (corner.x * halfWidth) + eyeUp * (corner.y * halfHeight);
    vTime = time;
    gl_Position = vec4(corner, 1.0, 1.0);
}
