namespace Kiln.Ui;

/// <summary>A set of pages of a component, one of them current. Children show, hide and change with the page.</summary>
public sealed class UiController
{
    private readonly string[] _pages;
    private int _page;

    internal UiController(string name, string[] pages)
    {
        Name = name;
        _pages = pages;
    }

    /// <summary>For the objects that follow the page; they are up to date before any listener runs.</summary>
    internal event Action? Turned;

    public string Name { get; }

    public int PageCount => _pages.Length;

    /// <summary>Raised after the page has changed; the context's data is this controller.</summary>
    public UiEvent Changed { get; } = new();

    /// <summary>The current page, counted from 0.</summary>
    public int Page
    {
        get => _page;
        set
        {
            if (value < 0 || value >= _pages.Length)
            {
                throw new ArgumentOutOfRangeException(nameof(value), $"Controller \"{Name}\" has no page {value}.");
            }

            if (value == _page)
            {
                return;
            }

            _page = value;
            Turned?.Invoke();
            if (!Changed.IsEmpty)
            {
                Changed.Invoke(new UiEventContext { Data = this });
            }
        }
    }

    public string PageName
    {
        get => _pages[_page];
        set => Page = IndexOf(value) is >= 0 and int page
            ? page
            : throw new ArgumentException($"Controller \"{Name}\" has no page \"{value}\".", nameof(value));
    }

    /// <summary>A page by its name or its number; -1 when there is none.</summary>
    internal int IndexOf(string page)
    {
        int index = Array.IndexOf(_pages, page);
        return index < 0 && int.TryParse(page, out int number) && number < _pages.Length ? number : index;
    }
}
