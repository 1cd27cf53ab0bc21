namespace Kiln.Ui;

/// <summary>One key of a node with its value, ready to be applied.</summary>
/// <param name="Apply">Gives an object the value.</param>
/// <param name="Save">Answers an action that puts an object's present value back.</param>
/// <param name="IsLate">It reaches into the children, so it waits until they exist.</param>
internal sealed record Setting(Action<UiObject> Apply, Func<UiObject, Action> Save, bool IsLate);
