// Colour ramp: each channel's value looks itself up across _RampTex and takes that channel, level 0 at
// the first entry and level 255 at the last, in between mixed from the two nearest entries.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform sampler2D _RampTex;

out vec4 finalColor;

// Texel reads and the mix by hand: a software renderer filtering a looked-up position works pixel by pixel.
float entry(int channel, float v, int last)
{
    float at = v * float(last);
    int below = min(int(at), last);
    int above = min(below + 1, last);
    return mix(texelFetch(_RampTex, ivec2(below, 0), 0)[channel], texelFetch(_RampTex, ivec2(above, 0), 0)[channel], at - float(below));
}

void main()
{
    vec3 c = clamp(texture(texture0, fragTexCoord).rgb, 0.0, 1.0);
    int last = textureSize(_RampTex, 0).x - 1;
    finalColor = vec4(entry(0, c.r, last), entry(1, c.g, last), entry(2, c.b, last), 1.0);
}
