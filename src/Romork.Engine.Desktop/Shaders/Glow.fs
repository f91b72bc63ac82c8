// Glow, last pass: adds the blurred halo (_GlowTex, a quarter of the size) over the picture.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform sampler2D _GlowTex;
uniform float _Intensity;

out vec4 finalColor;

void main()
{
    vec3 c = texture(texture0, fragTexCoord).rgb + texture(_GlowTex, fragTexCoord).rgb * _Intensity;
    finalColor = vec4(min(c, vec3(1.0)), 1.0);
}
