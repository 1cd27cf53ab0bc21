namespace Kiln;

/// <summary>What is known of an answer before its body.</summary>
internal sealed record HttpAnswer(int Status, string? Reason, long? ContentLength, Dictionary<string, string> Headers);
