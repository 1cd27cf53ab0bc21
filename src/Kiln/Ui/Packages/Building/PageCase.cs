namespace Kiln.Ui;

/// <summary>What a node does on some pages of a controller: take the settings, or without any, be shown only there.</summary>
internal sealed record PageCase(string Controller, string[] Pages, Setting[]? Settings, SourceValue Source);
