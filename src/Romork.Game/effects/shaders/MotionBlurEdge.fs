// Edge motion blur: the new frame (texture0) is blended over the picture accumulated from the
// previous frames (_AccumTex). Inside the inner circle the new frame replaces it (sharp); from the
// outer circle on it enters with weight _AccumOrig. MOTIONBLUREDGE_DEBUG shows the mask in red.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform sampler2D _AccumTex;
uniform vec4 _WindowsCorrection;   // source width and height in pixels
uniform float _AccumOrig;          // weight of the new frame where the blur is full
uniform vec4 _CenterPos;           // centre x and y in pixels, k = 1 / (outer - inner radius), inner radius * k
uniform float _TransitionCurve;    // exponent of the change between the circles

out vec4 finalColor;

void main()
{
    // Source, accumulation and target have the same size (_WindowsCorrection): the pixel itself is read
    // in each, as a texel, which spares a software renderer the filtering.
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    vec3 frame = texelFetch(texture0, pixel, 0).rgb;
    float ring = clamp(length(gl_FragCoord.xy - _CenterPos.xy) * _CenterPos.z - _CenterPos.w, 0.0, 1.0);
    float mask = pow(ring, max(_TransitionCurve, 0.001));
#ifdef MOTIONBLUREDGE_DEBUG
    finalColor = vec4(mix(frame * 0.6, vec3(1.0, 0.15, 0.1), mask * 0.8), 1.0);
#else
    vec3 accumulated = texelFetch(_AccumTex, pixel, 0).rgb;
    float weight = mix(1.0, clamp(_AccumOrig, 0.0, 1.0), mask);
    vec3 change = frame - accumulated;
    // The targets hold 8 bits: a step below half a level would round back to the old value and
    // leave a trail for ever, so every channel moves at least one level towards the new frame.
    vec3 blended = accumulated + change * weight + sign(change) * (0.51 / 255.0);
    finalColor = vec4(clamp(blended, min(accumulated, frame), max(accumulated, frame)), 1.0);
#endif
}
