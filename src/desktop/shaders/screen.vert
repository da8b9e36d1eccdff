// One clockwise triangle at the far plane that covers the target.
out vec2 vScreen;   // 0..1 from the bottom left.

void main() {
    vScreen = vec2(gl_VertexID & 2, (gl_VertexID & 1) * 2);
    gl_Position = vec4(vScreen * 2.0 - 1.0, 1.0, 1.0);
}
