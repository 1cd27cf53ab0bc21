namespace Kiln;

/// <summary>The names of the shaders that <see cref="Shader.Find"/> always knows.</summary>
public static class BuiltInShaders
{
    /// <summary>The main texture times the colour.</summary>
    public const string Sprite = "Sprites/Default";

    /// <summary>As <see cref="Sprite"/>, with the alpha read from the red of "_AlphaTex".</summary>
    public const string SplitAlpha = "Kiln/SplitAlpha";

    /// <summary>As <see cref="Sprite"/>, with "_Brightness" added (-1 to 1) and "_Saturation" kept (0 is grey).</summary>
    public const string ColorFilter = "Kiln/ColorFilter";

    /// <summary>Lights a mesh by its normals from "_LightDirection" (towards the light), over "_Ambient".</summary>
    public const string Shaded = "Kiln/Shaded";

    /// <summary>Blurs along "_Step", a distance in texture coordinates.</summary>
    public const string Blur = "Hidden/FastBlur";

    internal static string? SourceOf(string name) => name switch
    {
        Sprite => "vec4 shade() { return texture(_MainTex, uv) * color; }",
        SplitAlpha => """
            uniform sampler2D _AlphaTex;
            vec4 shade() { return texture(_MainTex, uv) * texture(_AlphaTex, uv).r * color; }
            """,
        ColorFilter => """
            uniform float _Brightness = 0.0;
            uniform float _Saturation = 1.0;
            vec4 shade()
            {
                vec4 pixel = texture(_MainTex, uv) * color;
                vec3 grey = vec3(dot(pixel.rgb, vec3(0.299, 0.587, 0.114)));
                return vec4(clamp(mix(grey, pixel.rgb, _Saturation) + _Brightness * pixel.a, 0.0, pixel.a), pixel.a);
            }
            """,
        Shaded => """
            uniform vec3 _LightDirection = vec3(-0.5, 0.7, -0.5);
            uniform vec3 _Ambient = vec3(0.5, 0.5, 0.58);
            uniform vec3 _LightColor = vec3(0.62, 0.58, 0.46);
            vec4 shade()
            {
                float facing = max(dot(extra.xyz, normalize(_LightDirection)), 0.0) / max(length(extra.xyz), 0.0001);
                return texture(_MainTex, uv) * color * vec4(_Ambient + _LightColor * facing, 1.0);
            }
            """,
        Blur => """
            uniform vec2 _Step;
            vec4 pair(float steps) { return texture(_MainTex, uv + _Step * steps) + texture(_MainTex, uv - _Step * steps); }
            vec4 shade() { return texture(_MainTex, uv) * 0.2270 + pair(1.3846) * 0.3162 + pair(3.2308) * 0.0703; }
            """,
        _ => null,
    };
}
