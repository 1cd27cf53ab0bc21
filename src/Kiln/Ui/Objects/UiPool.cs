namespace Kiln.Ui;

/// <summary>Keeps components for reuse, by the address of their package item.</summary>
/// <param name="parking">Where the scene objects of idle components are put.</param>
public sealed class UiPool(SceneObject? parking = null)
{
    private readonly Dictionary<string, Stack<UiComponent>> _idle = [];

    /// <summary>An idle component as it was left, or a new one; null when no loaded package has the item.</summary>
    public UiComponent? Take(string url) => TakeIdle(url) ?? UiPackage.CreateFromUrl(url);

    /// <summary>Takes the component out of its parent and keeps it.</summary>
    public void Return(UiComponent component)
    {
        if (component.IsDisposed || component.Item is not { } item)
        {
            component.Dispose();
            return;
        }

        component.RemoveFromParent();
        if (parking.IsAlive())
        {
            component.ExistingNode?.SetParent(parking, keepWorldPose: true);
        }

        if (!_idle.TryGetValue(item.Url, out Stack<UiComponent>? stack))
        {
            _idle[item.Url] = stack = new Stack<UiComponent>();
        }

        if (!stack.Contains(component))
        {
            stack.Push(component);
        }
    }

    /// <summary>Disposes the idle components.</summary>
    public void Clear()
    {
        foreach (UiComponent component in _idle.Values.SelectMany(stack => stack))
        {
            component.Dispose();
        }

        _idle.Clear();
    }

    internal UiComponent Take(UiPackageItem item) => TakeIdle(item.Url) ?? item.Create();

    private UiComponent? TakeIdle(string url)
    {
        while (_idle.TryGetValue(url, out Stack<UiComponent>? stack) && stack.TryPop(out UiComponent? component))
        {
            if (!component.IsDisposed)
            {
                return component;
            }
        }

        return null;
    }
}
