// Test effect: inverts the picture, or paints it blue while the keyword TEST_BLUE is on.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform float _Amount;
out vec4 finalColor;

void main()
{
    vec4 c = texture(texture0, fragTexCoord);
#ifdef TEST_BLUE
    finalColor = vec4(0.0, 0.0, 1.0, 1.0);
#else
    finalColor = vec4(mix(c.rgb, vec3(1.0) - c.rgb, _Amount), 1.0);
#endif
}
