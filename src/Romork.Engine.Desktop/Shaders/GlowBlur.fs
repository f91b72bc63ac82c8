// Glow, second pass: blurs the reduced bright picture.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 _GlowParams;   // texel size of the reduced picture xy, tap spacing in its texels z

out vec4 finalColor;

void main()
{
    // A 5 x 5 binomial kernel (1 4 6 4 1 each way, 256 in all).
    const float k[5] = float[5](1.0, 4.0, 6.0, 4.0, 1.0);
    vec2 step = _GlowParams.xy * _GlowParams.z;
    vec3 sum = vec3(0.0);
    for (int y = 0; y < 5; y++)
        for (int x = 0; x < 5; x++)
            sum += texture(texture0, fragTexCoord + vec2(float(x - 2), float(y - 2)) * step).rgb * (k[x] * k[y]);
    finalColor = vec4(sum / 256.0, 1.0);
}
