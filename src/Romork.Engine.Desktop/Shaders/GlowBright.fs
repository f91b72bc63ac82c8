// Glow, first pass: keeps what is brighter than _Threshold while reducing the picture.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform float _Threshold;

out vec4 finalColor;

// By luminance, so a saturated sky does not glow: nothing at the threshold, the full colour at white.
vec3 brightPart(vec3 c)
{
    float luminance = dot(c, vec3(0.2126, 0.7152, 0.0722));
    return c * clamp((luminance - _Threshold) / max(1.0 - _Threshold, 0.0001), 0.0, 1.0);
}

void main()
{
    // Four bilinear taps a source texel off the centre average a 4 x 4 block of the source.
    vec2 t = 1.0 / vec2(textureSize(texture0, 0));
    vec2 uv = fragTexCoord;
    vec3 sum = brightPart(texture(texture0, uv + vec2(-t.x, -t.y)).rgb)
             + brightPart(texture(texture0, uv + vec2(t.x, -t.y)).rgb)
             + brightPart(texture(texture0, uv + vec2(-t.x, t.y)).rgb)
             + brightPart(texture(texture0, uv + vec2(t.x, t.y)).rgb);
    finalColor = vec4(sum * 0.25, 1.0);
}
