namespace Sample.Art;

/// <summary>A job's files in the cache; an incomplete entry lacks some, and is not kept for later builds.</summary>
internal readonly record struct ArtCacheEntry(string Folder, bool IsComplete);
