// Places merged scenery as it is, a RIGID mesh by one matrix, and a skinned one by its BONES.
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

out vec3 vPosition;
out vec3 vNormal;
out vec2 vTile;
out vec4 vColour;
flat out vec3 vFinish;   // The pattern's layer, gloss and emission.

void main() {
    mat4 matrix = toWorld();
    vPosition = (matrix * vec4(aPosition, 1.0)).xyz;
    vNormal = mat3(matrix) * aNormal;
    vTile = aTile;
    vColour = aColour;
    vFinish = aFinish * vec3(255.0, 1.0, 1.0);
    gl_Position = uToClip * vec4(vPosition, 1.0);
}
