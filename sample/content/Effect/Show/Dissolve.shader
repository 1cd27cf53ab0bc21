// Burns the picture away, from whole at an "_Amount" of 0 to gone at 1.
uniform sampler2D _Noise;
uniform float _Amount = 0.0;

vec4 shade()
{
    vec4 pixel = texture(_MainTex, uv) * color;
    float left = texture(_Noise, position.xy).r - mix(0.1, 0.85, _Amount);
    vec3 ember = vec3(1.0, 0.6, 0.15) * pixel.a;
    return vec4(mix(ember, pixel.rgb, smoothstep(0.02, 0.07, left)), pixel.a) * smoothstep(0.0, 0.01, left);
}
