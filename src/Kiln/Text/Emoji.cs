namespace Kiln;

/// <summary>A picture that stands in for one code point of a text.</summary>
public sealed record Emoji(string Url, float Width, float Height);
