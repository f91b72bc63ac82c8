// Colour times texture, with no light and no fog.
in vec3 fragPosition;
in vec2 fragTexCoord;
in vec3 fragNormal;

uniform sampler2D texture0;      // _MainTex
uniform vec4 _Color;
uniform vec4 _MainTex_ST;

out vec4 finalColor;

void main()
{
    vec2 uv = fragTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
    finalColor = texture(texture0, vec2(uv.x, 1.0 - uv.y)) * _Color;
}
