/*
 * Keeps a component's controllers and transitions in lists made on the first add, and finds them
 * by name. Adding an auto-playing transition sets a flag; the next Paint, once layout is done,
 * clears it and starts what is due. Release stops the transitions before the children are
 * disposed.
 */
namespace Kiln.Ui;

public partial class UiComponent
{
    private List<UiController>? _controllers;
    private List<UiTransition>? _transitions;
    private bool _hasPendingAutoPlay;

    /// <summary>The controller of that name, or null.</summary>
    public UiController? Controller(string name)
    {
        // Of two controllers with the same name, the first added wins.
        for (int i = 0; i < _controllers?.Count; i++)
        {
            if (_controllers[i].Name == name)
            {
                return _controllers[i];
            }
        }

        return null;
    }

    /// <summary>The transition of that name, or null.</summary>
    public UiTransition? Transition(string name)
    {
        // From the end, so that an item's own transition stands in for one that it took over with "use".
        for (int i = (_transitions?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (_transitions![i].Name == name)
            {
                return _transitions[i];
            }
        }

        return null;
    }

    internal void Add(UiController controller) => (_controllers ??= []).Add(controller);

    internal void Add(UiTransition transition)
    {
        (_transitions ??= []).Add(transition);
        _hasPendingAutoPlay |= transition.Definition.AutoPlay;
    }

    private void PlayAutomaticTransitions()
    {
        if (!_hasPendingAutoPlay)
        {
            return;
        }

        _hasPendingAutoPlay = false;
        // The list exists here, since only adding a transition sets the flag.
        foreach (UiTransition transition in _transitions!)
        {
            // With auto-playing transitions "in" at 0 and 2, the lookup returns 2, so 0 is passed
            // over.
            if (transition.Definition.AutoPlay && !transition.IsPlaying && Transition(transition.Name) == transition)
            {
                transition.Play(transition.Definition.Repeat);
            }
        }
    }

    private void StopTransitions()
    {
        // Without a list the count is null, the comparison false and the loop skipped.
        for (int i = 0; i < _transitions?.Count; i++)
        {
            _transitions[i].Stop();
        }
    }
}
