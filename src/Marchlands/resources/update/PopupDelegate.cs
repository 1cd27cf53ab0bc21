namespace QuickKiln;

/// <summary>The action of a message box's button.</summary>
public delegate void PopupDelegate();
