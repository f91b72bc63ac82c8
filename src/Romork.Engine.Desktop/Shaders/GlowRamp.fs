// Glow, last pass, with the colour ramp that follows the glow folded in: adds the halo (_GlowTex) over
// the picture, then each channel looks itself up in _RampTex, a ramp of one entry per 8-bit level.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform sampler2D _GlowTex;
uniform float _Intensity;
uniform sampler2D _RampTex;

out vec4 finalColor;

void main()
{
    // The picture and this pass's target have the same size, so each pixel reads its own texel; texel
    // reads skip the filtering a software renderer would work out for every pixel.
    vec3 picture = texelFetch(texture0, ivec2(fragTexCoord * vec2(textureSize(texture0, 0))), 0).rgb;
    vec3 c = min(picture + texture(_GlowTex, fragTexCoord).rgb * _Intensity, vec3(1.0));
    // Rounded to 8 bits as the glow's own picture would be, so the ramp reads the entry a pass of its own would.
    ivec3 level = ivec3(c * 255.0 + 0.5);
    finalColor = vec4(texelFetch(_RampTex, ivec2(level.r, 0), 0).r, texelFetch(_RampTex, ivec2(level.g, 0), 0).g,
        texelFetch(_RampTex, ivec2(level.b, 0), 0).b, 1.0);
}
