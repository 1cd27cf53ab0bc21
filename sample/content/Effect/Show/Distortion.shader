// Ripples what is behind a round patch, from the copy of the screen that ScreenDistortion keeps.
uniform sampler2D _GrabTextureMobile;
uniform float _Strength = 0.012;

vec4 shade()
{
#ifdef DISTORT_OFF
    return vec4(0.0);
#else
    vec2 outward = uv * 2.0 - 1.0;
    float reach = length(outward);
    float wave = sin(reach * 20.0 - _Time * 7.0) * (1.0 - reach * reach);
    vec3 behind = texture(_GrabTextureMobile, screenUv() + outward / max(reach, 0.1) * wave * _Strength).rgb;
    return vec4(behind + vec3(0.05, 0.09, 0.14) * (wave + 0.8), 1.0) * (1.0 - smoothstep(0.85, 1.0, reach));
#endif
}
