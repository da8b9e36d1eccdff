// Places merged scenery as it is, a RIGID mesh by one matrix, and a skinned one by its BONES.
#include "frame.glsl"

layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec2 aTile;
layout(location = 2) in vec3 aNormal;
layout(location = 3) in vec4 aColour;
layout(location = 4) in vec3 aFinish;

uniform mat4 uToClip;

#ifdef BONES
layout(location = 5) in vec4 aBones;
layout(location = 6) in vec4 aShares;
uniform mat4 uBones[BONES];

mat4 toWorld() {
    ivec4 bones = ivec4(aBones * 255.0 + 0.5);
    return uBones[bones.x] * aShares.x + uBones[bones.y] * aShares.y
         + uBones[bones.z] * aShares.z + uBones[bones.w] * aShares.w;
}
#elif defined(RIGID)
uniform mat4 uToWorld;

mat4 toWorld() { return uToWorld; }
#else
mat4 toWorld() { return mat4(1.0); }
#endif

out vec3 vRay;
out vec3 vNormal;
out vec2 vTile;
out vec4 vColour;
flat out vec3 vFinish;   // The pattern's layer, gloss and emission.
out vec3 vOnStaticMap;
out vec3 vOnMovingMap;
out vec3 vOnContactMap;
out vec3 vPlaceAndTime;

// A wall reads the contact map this many metres in front of itself, where the floor is.
const float CONTACT_LIFT = 0.3;

void main() {
    mat4 matrix = toWorld();
    vec3 position = (matrix * vec4(aPosition, 1.0)).xyz;
    vRay = position - eye;
    vNormal = normalize(mat3(matrix) * aNormal);
    vTile = aTile;
    vColour = aColour;
    vFinish = aFinish * vec3(255.0, 1.0, 1.0);
    vOnStaticMap = (toStaticMap * vec4(position + vNormal * shadowLift.x, 1.0)).xyz;
    vOnMovingMap = (toMovingMap * vec4(position + vNormal * shadowLift.y, 1.0)).xyz;
    vOnContactMap = vec3((position.xz + vNormal.xz * CONTACT_LIFT - contactArea.xy) * contactArea.zw, position.y);
    vPlaceAndTime = vec3(position.xz, time);
    gl_Position = uToClip * vec4(position, 1.0);
}
