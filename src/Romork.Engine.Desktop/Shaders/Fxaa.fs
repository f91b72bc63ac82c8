// Fast approximate anti-aliasing: where the picture has a luminance edge, blends along the edge's
// direction; where it has none (most of it) the pixel passes as it is after five reads.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;

out vec4 finalColor;

const vec3 LUMA = vec3(0.299, 0.587, 0.114);
const float REDUCE_MIN = 1.0 / 128.0;
const float REDUCE_MUL = 1.0 / 8.0;
const float SPAN_MAX = 8.0;
// Edges weaker than this (absolute, and relative to the brightest neighbour) are left alone: the
// grit of the ground textures stays as it is, and costs only the first five reads.
const float EDGE_MIN = 0.0625;
const float EDGE_RELATIVE = 0.25;

void main()
{
    vec2 texel = 1.0 / vec2(textureSize(texture0, 0));
    vec2 uv = fragTexCoord;
    vec4 centre = texture(texture0, uv);
    float lumaNW = dot(texture(texture0, uv + vec2(-1.0, -1.0) * texel).rgb, LUMA);
    float lumaNE = dot(texture(texture0, uv + vec2(1.0, -1.0) * texel).rgb, LUMA);
    float lumaSW = dot(texture(texture0, uv + vec2(-1.0, 1.0) * texel).rgb, LUMA);
    float lumaSE = dot(texture(texture0, uv + vec2(1.0, 1.0) * texel).rgb, LUMA);
    float lumaM = dot(centre.rgb, LUMA);
    float lumaMin = min(lumaM, min(min(lumaNW, lumaNE), min(lumaSW, lumaSE)));
    float lumaMax = max(lumaM, max(max(lumaNW, lumaNE), max(lumaSW, lumaSE)));
    if (lumaMax - lumaMin < max(EDGE_MIN, lumaMax * EDGE_RELATIVE))
    {
        finalColor = centre;
        return;
    }

    vec2 dir = vec2(-((lumaNW + lumaNE) - (lumaSW + lumaSE)), (lumaNW + lumaSW) - (lumaNE + lumaSE));
    float reduce = max((lumaNW + lumaNE + lumaSW + lumaSE) * 0.25 * REDUCE_MUL, REDUCE_MIN);
    float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
    dir = clamp(dir * scale, vec2(-SPAN_MAX), vec2(SPAN_MAX)) * texel;

    vec3 near = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
    vec3 far = near * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
    float lumaFar = dot(far, LUMA);
    // The wider blend crossed into another edge: keep the narrow one.
    finalColor = vec4((lumaFar < lumaMin || lumaFar > lumaMax) ? near : far, centre.a);
}
