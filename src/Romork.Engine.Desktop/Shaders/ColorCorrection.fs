// Colour ramp: each channel's value looks itself up across _RampTex and takes that channel.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform sampler2D _RampTex;

out vec4 finalColor;

void main()
{
    vec3 c = clamp(texture(texture0, fragTexCoord).rgb, 0.0, 1.0);
    // The centres of the ramp's texels, so that level 0 and level 255 read the end entries exactly.
    float n = float(textureSize(_RampTex, 0).x);
    vec3 at = (c * (n - 1.0) + 0.5) / n;
    // The full-size ramp always: neighbouring pixels of different colours would pick a blurred mipmap.
    finalColor = vec4(textureLod(_RampTex, vec2(at.r, 0.5), 0.0).r, textureLod(_RampTex, vec2(at.g, 0.5), 0.0).g,
        textureLod(_RampTex, vec2(at.b, 0.5), 0.0).b, 1.0);
}
