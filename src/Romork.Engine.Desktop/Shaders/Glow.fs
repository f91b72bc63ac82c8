// Glow in three passes, chosen by _Pass: 0 keeps what is brighter than _Threshold while reducing
// the picture, 1 blurs the reduced picture, 2 adds the blurred halo (_GlowTex) over the picture.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform sampler2D _GlowTex;
uniform float _Pass;
uniform float _Threshold;
uniform float _Intensity;
uniform vec4 _GlowParams;   // texel size of the reduced picture xy, tap spacing in its texels z

out vec4 finalColor;

// By luminance, so a saturated sky does not glow: nothing at the threshold, the full colour at white.
vec3 brightPart(vec3 c)
{
    float luminance = dot(c, vec3(0.2126, 0.7152, 0.0722));
    return c * clamp((luminance - _Threshold) / max(1.0 - _Threshold, 0.0001), 0.0, 1.0);
}

void main()
{
    vec2 uv = fragTexCoord;
    if (_Pass < 0.5)
    {
        // Four bilinear taps a source texel off the centre average a 4 x 4 block of the source.
        vec2 t = 1.0 / vec2(textureSize(texture0, 0));
        vec3 sum = brightPart(texture(texture0, uv + vec2(-t.x, -t.y)).rgb)
                 + brightPart(texture(texture0, uv + vec2(t.x, -t.y)).rgb)
                 + brightPart(texture(texture0, uv + vec2(-t.x, t.y)).rgb)
                 + brightPart(texture(texture0, uv + vec2(t.x, t.y)).rgb);
        finalColor = vec4(sum * 0.25, 1.0);
    }
    else if (_Pass < 1.5)
    {
        // A 5 x 5 binomial kernel (1 4 6 4 1 each way, 256 in all).
        const float k[5] = float[5](1.0, 4.0, 6.0, 4.0, 1.0);
        vec2 step = _GlowParams.xy * _GlowParams.z;
        vec3 sum = vec3(0.0);
        for (int y = 0; y < 5; y++)
            for (int x = 0; x < 5; x++)
                sum += texture(texture0, uv + vec2(float(x - 2), float(y - 2)) * step).rgb * (k[x] * k[y]);
        finalColor = vec4(sum / 256.0, 1.0);
    }
    else
    {
        vec3 c = texture(texture0, uv).rgb + texture(_GlowTex, uv).rgb * _Intensity;
        finalColor = vec4(min(c, vec3(1.0)), 1.0);
    }
}
