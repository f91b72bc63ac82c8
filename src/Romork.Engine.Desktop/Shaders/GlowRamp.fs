// Glow, last pass, with the colour ramp that follows the glow folded in: adds the halo (_GlowTex) over
// the picture, then each channel looks itself up across _RampTex as ColorCorrection.fs does.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform sampler2D _GlowTex;
uniform float _Intensity;
uniform sampler2D _RampTex;

out vec4 finalColor;

void main()
{
    vec3 c = min(texture(texture0, fragTexCoord).rgb + texture(_GlowTex, fragTexCoord).rgb * _Intensity, vec3(1.0));
    // Rounded to 8 bits as the glow's own picture would be, so the ramp reads the same entries as after a pass of its own.
    c = floor(c * 255.0 + 0.5) / 255.0;
    float n = float(textureSize(_RampTex, 0).x);
    vec3 at = (c * (n - 1.0) + 0.5) / n;
    finalColor = vec4(textureLod(_RampTex, vec2(at.r, 0.5), 0.0).r, textureLod(_RampTex, vec2(at.g, 0.5), 0.0).g,
        textureLod(_RampTex, vec2(at.b, 0.5), 0.0).b, 1.0);
}
