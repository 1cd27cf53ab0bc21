namespace Sample.Demo;

// The only page that the game opens through the SDK is the regional edition's profile page.
internal sealed partial class LocalSdk
{
    private bool _isPageOpen;

    protected override void AppFocused(bool focused)
    {
        if (!focused || !_isPageOpen)
            return;
        _isPageOpen = false;
        _sheet.Close();
    }

    private static IEnumerator<Wait> Submit(string address)
    {
        using var request = HttpRequest.Post(address, []);
        yield return Wait.For(request.Send());
        Device.NotifyFocused(true);
    }

    private void OpenPage(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? page) || !page.IsLoopback)
            throw new JavaException("The local SDK opens only pages of this machine.");

        // The dialog is also the way on for a machine without a browser.
        _isPageOpen = Device.OpenUrl(address);
        _sheet.Show(
            "Your profile",
            "A page has opened in your browser. Complete it there, then come back to this window.",
            ("Complete it for me", () => StartRoutine(Submit(address))),
            ("I am back", () => Device.NotifyFocused(true)));
    }
}
