// Gives premultiplied colour, so that a puff covers what is behind it and a spark mostly adds to it.
in vec2 vCorner;
flat in vec4 vColour;
flat in float vIsSpark;

out vec4 fragment;

void main() {
    float puff = smoothstep(0.0, 0.9, 1.0 - length(vCorner));
    vec2 arms = sqrt(abs(vCorner));
    float spark = clamp((1.0 - arms.x - arms.y) * 6.0, 0.0, 1.0) + puff * 0.25;
    float alpha = vColour.a * mix(puff, min(spark, 1.0), vIsSpark);
    fragment = vec4(vColour.rgb * alpha, alpha * (1.0 - 0.5 * vIsSpark));
}
