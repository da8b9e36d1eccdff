// One square an instance, facing the camera.
#include "frame.glsl"
#include "air.glsl"

layout(location = 0) in vec4 aCentreAndSize;
layout(location = 1) in vec4 aColour;
layout(location = 2) in float aIsSpark;

uniform mat4 uToClip;

out vec2 vCorner;
flat out vec4 vColour;
flat out float vIsSpark;

void main() {
    vCorner = vec2(gl_VertexID & 2, (gl_VertexID & 1) * 2) - 1.0;
    vec3 position = aCentreAndSize.xyz + (eyeRight * vCorner.x + eyeUp * vCorner.y) * aCentreAndSize.w * 0.5;
    vec3 lighting = mix(SKY_LIGHT + SUN_LIGHT * 0.6, vec3(1.5), aIsSpark);
    vColour = vec4(toScreen(aColour.rgb * aColour.rgb * lighting), aColour.a * clearness(distance(position, eye)));
    vIsSpark = aIsSpark;
    gl_Position = uToClip * vec4(position, 1.0);
}
