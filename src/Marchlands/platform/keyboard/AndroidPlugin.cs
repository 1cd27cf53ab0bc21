namespace Marchlands;

/// <summary>Receives the messages of Android's text view, on the object of its own name.</summary>
public sealed class AndroidPlugin : Component
{
    public void OnCustomInputAction(string? value) =>
        AndroidKeyBoard.inputText = value is [' ', .. var text] ? text : value ?? "";

    public void IsDone() => AndroidKeyBoard.isDone = true;
}
