namespace Kiln.Ui;

/// <summary>Children that are shown, hidden, faded and moved together, while their component still finds them by name.</summary>
public sealed class UiGroup : UiComponent;
