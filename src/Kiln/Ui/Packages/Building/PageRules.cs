namespace Kiln.Ui;

/// <summary>Keeps an object in step with the controllers that it follows. Where two rules meet, the later holds.</summary>
internal sealed class PageRules(UiObject target)
{
    private readonly List<(UiController Controller, int[] Pages, Setting[]? Settings)> _rules = [];
    private readonly Stack<Action> _undo = new();

    public void Add(UiController controller, int[] pages, Setting[]? settings)
    {
        if (!_rules.Exists(rule => rule.Controller == controller))
        {
            controller.Turned += Apply;
        }

        _rules.Add((controller, pages, settings));
    }

    public void Apply()
    {
        Undo();
        bool hidden = false;
        foreach ((UiController controller, int[] pages, Setting[]? settings) in _rules)
        {
            bool holds = pages.Contains(controller.Page);
            hidden |= settings is null && !holds;
            foreach (Setting setting in holds ? settings ?? [] : [])
            {
                _undo.Push(setting.Save(target));
                setting.Apply(target);
            }
        }

        target.HiddenByPage = hidden;
    }

    /// <summary>Puts back the values that the object had before the present pages changed them.</summary>
    public void Undo()
    {
        while (_undo.TryPop(out Action? restore))
        {
            restore();
        }
    }

    public void Detach() => _rules.ForEach(rule => rule.Controller.Turned -= Apply);
}
