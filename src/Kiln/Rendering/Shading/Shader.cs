using System.Globalization;
using System.Text.RegularExpressions;

namespace Kiln;

/// <summary>
/// A named piece of GLSL 330 that defines <c>vec4 shade()</c>, the colour of one pixel multiplied by its alpha.
/// docs/rendering.md lists what it can read.
/// </summary>
public sealed partial class Shader : Asset
{
    public const string MainTexture = "_MainTex";

    /// <summary>Multiplied into the vertex colours, so that differently tinted objects still share a draw call.</summary>
    public const string MainColor = "_Color";

    /// <summary>A second colour that is multiplied into the vertex colours; effects fade by it.</summary>
    public const string TintColor = "_TintColor";

    /// <summary>How many keywords a shader may test: a variant holds one bit for each.</summary>
    public const int MaxKeywords = 32;

    private readonly ShaderInput[] _inputs;
    private readonly string[] _keywords;

    /// <exception cref="FormatException">
    /// The source defines no <c>shade</c>, has a uniform that cannot be set, or tests more than <see cref="MaxKeywords"/>
    /// keywords.
    /// </exception>
    public Shader(string name, string source)
    {
        Name = name;
        Source = source;
        string code = Comment().Replace(source, " ");
        if (!ShadeFunction().IsMatch(code))
        {
            throw new FormatException($"Shader \"{name}\" does not define vec4 shade().");
        }

        _inputs = [.. Uniform().Matches(code).Select(ReadInput)];
        _keywords = [.. Keyword().Matches(code).Select(match => match.Groups[1].Value).Distinct()];
        if (_keywords.Length > MaxKeywords)
        {
            throw new FormatException(
                $"Shader \"{name}\" tests {_keywords.Length} keywords, from {_keywords[0]} to {_keywords[^1]}; " +
                $"at most {MaxKeywords} fit.");
        }
    }

    public string Source { get; }

    /// <summary>The uniforms that the source declares.</summary>
    public ReadOnlySpan<ShaderInput> Inputs => _inputs;

    /// <summary>The names that the source tests with <c>#ifdef</c>, <c>#ifndef</c> or <c>defined</c>.</summary>
    public ReadOnlySpan<string> Keywords => _keywords;

    /// <summary>The built-in shader of that name, else the one that was registered last under it, else null.</summary>
    public static Shader? Find(string name) => Shading.Current.FindShader(name);

    /// <summary>Lets <see cref="Find"/> answer with this shader for as long as it lives.</summary>
    public void Register() => Shading.Current.Register(this);

    internal bool TryGetDefault(string name, out Vector4 value)
    {
        foreach (ShaderInput input in _inputs)
        {
            if (input.Name == name)
            {
                value = input.Default;
                return true;
            }
        }

        bool everyShaderHasIt = name is MainColor or TintColor or MainTexture;
        value = everyShaderHasIt ? Vector4.One : Vector4.Zero;
        return everyShaderHasIt;
    }

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();

    [GeneratedRegex(@"\bvec4\s+shade\s*\(")]
    private static partial Regex ShadeFunction();

    [GeneratedRegex(@"\buniform\s+(?<type>\w+)\s+(?<name>[^=;]+?)\s*(=\s*(vec\d)?(?<value>[^;]*))?;")]
    private static partial Regex Uniform();

    [GeneratedRegex(@"(?:#\s*ifn?def\s+|\bdefined\s*\(?\s*)(\w+)")]
    private static partial Regex Keyword();

    [GeneratedRegex(@"-?(\d+\.?\d*|\.\d+)([eE][-+]?\d+)?")]
    private static partial Regex Number();

    private ShaderInput ReadInput(Match declaration)
    {
        string name = declaration.Groups["name"].Value;
        int size = Array.IndexOf(["sampler2D", "float", "vec2", "vec3", "vec4"], declaration.Groups["type"].Value);
        if (size < 0 || !name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_'))
        {
            throw new FormatException($"Shader \"{Name}\": uniform {name} must be one float, vec2, vec3, vec4 or sampler2D.");
        }

        if (name is MainTexture or MainColor or TintColor)
        {
            throw new FormatException($"Shader \"{Name}\" must not declare {name}: every shader is given it.");
        }

        MatchCollection numbers = Number().Matches(declaration.Groups["value"].Value);
        Vector4 value = default;
        for (int i = 0; i < size && numbers.Count > 0; i++)
        {
            value[i] = float.Parse(numbers[Math.Min(i, numbers.Count - 1)].Value, CultureInfo.InvariantCulture);
        }

        return new ShaderInput(name, size, value);
    }
}
