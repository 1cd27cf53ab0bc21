namespace Kiln;

/// <summary>A point of a <see cref="Curve"/> with the slopes on either side. An infinite slope makes a step.</summary>
public record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
