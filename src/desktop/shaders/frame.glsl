// What is the same for a whole frame, in the order in which FrameUniforms fills it. Only vertex shaders read it: Mesa's
// software renderer fetches a fragment shader's uniforms anew for every pixel, at more cost than a texture.
layout(std140) uniform Frame {
    mat4 toStaticMap;
    mat4 toMovingMap;
    vec3 eye;        float time;
    vec3 eyeRight;   float halfWidth;    // Of the picture, one metre ahead.
    vec3 eyeUp;      float halfHeight;
    vec3 eyeForward;
    vec4 contactArea;                    // The contact map's least X and Z, and one over its width and depth.
    vec2 shadowLift;                     // Metres off a surface at which the static and the moving map are read.
};
