// Glow, second and third passes: blurs the reduced bright picture along _GlowDirection, across and
// then down; the two together make a 5 x 5 binomial kernel with 10 taps a pixel instead of 25.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 _GlowParams;   // texel size of the reduced picture xy, tap spacing in its texels z
uniform vec4 _GlowDirection;  // (1, 0) across, (0, 1) down

out vec4 finalColor;

void main()
{
    const float k[5] = float[5](1.0, 4.0, 6.0, 4.0, 1.0);
    vec2 step = _GlowParams.xy * _GlowParams.z * _GlowDirection.xy;
    vec3 sum = vec3(0.0);
    for (int i = 0; i < 5; i++)
        sum += texture(texture0, fragTexCoord + float(i - 2) * step).rgb * k[i];
    finalColor = vec4(sum / 16.0, 1.0);
}
