using System.Text;

namespace Kiln;

/// <summary>GLSL text. The shader is named like its file, unless the first line is "// name: Some/Name".</summary>
internal sealed class ShaderKind() : AssetKind(typeof(Shader), ".shader")
{
    private const string NameLine = "// name:";

    public override AssetRank Rank => AssetRank.Plain;

    public override Asset Load(AssetSource source)
    {
        string text = Encoding.UTF8.GetString(Utf8Text.WithoutMark(source.Data).Span);
        string name = text.StartsWith(NameLine, StringComparison.Ordinal)
            ? text.Split('\n', 2)[0][NameLine.Length..].Trim()
            : source.Name;
        var shader = new Shader(name, text);
        if (!source.IsLinting)
            shader.Register();
        return shader;
    }
}
