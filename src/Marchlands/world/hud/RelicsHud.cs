namespace Marchlands;

/// <summary>The label of a relic, which shows only what its package item holds.</summary>
public class RelicsHud : BaseHud;
