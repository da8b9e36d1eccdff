// What is the same for a whole frame. Colours are linear light; FrameUniforms fills the block in this order.
layout(std140) uniform Frame {
    mat4 toStaticMap;
    mat4 toMovingMap;
    vec3 eye;         float time;
    vec3 eyeRight;    float halfWidth;     // Of the picture, one metre ahead.
    vec3 eyeUp;       float halfHeight;
    vec3 eyeForward;
    vec3 toSun;       float cloudCover;
    vec3 sunLight;    float windowGlow;
    vec3 skyLight;    float staticTexel;   // In metres.
    vec3 groundLight; float movingTexel;
    vec3 zenith;
    vec3 horizon;     float hazeDensity;
    vec3 sunGlow;
    vec4 contactArea;                      // The contact map's least X and Z, and one over its width and depth.
};
