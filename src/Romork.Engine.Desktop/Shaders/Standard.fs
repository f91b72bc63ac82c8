// One directional light, ambient light and linear distance fog.
in vec3 fragPosition;
in vec2 fragTexCoord;
in vec3 fragNormal;

uniform sampler2D texture0;      // _MainTex
uniform vec4 _Color;
uniform vec4 _MainTex_ST;        // scale xy, offset zw
uniform vec3 _LightDirection;    // the way the light travels
uniform vec3 _LightColor;        // colour times intensity
uniform vec3 _AmbientLight;
uniform vec3 _CameraPosition;
uniform vec3 _FogColor;
uniform vec3 _FogParams;         // start distance, end distance, 1 when fog is on

out vec4 finalColor;

// Sunlit light surfaces roll off towards 0.88 instead of clipping to white: they keep their shading,
// and stay under the glow's threshold, which only unlit lamps and the sky reach.
vec3 shoulder(vec3 c)
{
    vec3 over = max(c - 0.72, 0.0);
    return min(c, 0.72) + 0.16 * (1.0 - exp(-over / 0.16));
}

void main()
{
    vec2 uv = fragTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
    // Texture coordinates start at the bottom of the picture; its rows are stored from the top.
    vec4 albedo = texture(texture0, vec2(uv.x, 1.0 - uv.y)) * _Color;
    vec3 n = normalize(fragNormal);
    float diffuse = max(dot(n, -_LightDirection), 0.0);
    vec3 lit = shoulder(albedo.rgb * (_AmbientLight + _LightColor * diffuse));
    float distance = length(fragPosition - _CameraPosition);
    float fog = _FogParams.z * clamp((distance - _FogParams.x) / max(_FogParams.y - _FogParams.x, 0.0001), 0.0, 1.0);
    finalColor = vec4(mix(lit, _FogColor, fog), albedo.a);
}
