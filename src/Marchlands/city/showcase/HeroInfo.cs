namespace Marchlands;

/// <summary>One page of the showcase: the hero's proto id, and the names of the page's model and the hero's.</summary>
public sealed record HeroInfo(int heroId, string scenceModel, string heroModel);
