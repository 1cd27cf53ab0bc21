namespace Kiln.Ui;

/// <summary>A column, row or grid that scrolls, and whose items come from a pool. Its children are its items.</summary>
public partial class UiList : UiComponent
{
    private readonly UiPool _pool = new();

    public UiList()
    {
        Layout = UiLayout.Column;
        Align = UiAlign.Stretch;
        Clips = Opaque = true;
    }

    /// <summary>Fills one item, given its index from 0. Runs for every item whenever <see cref="ItemCount"/> is set.</summary>
    public Action<int, UiComponent>? ItemRenderer { get; set; }

    /// <summary>An item has been clicked; it is the context's data.</summary>
    public UiEvent ItemClicked => Event(UiEventKind.ItemClicked);

    /// <summary>Setting it takes items from the pool or returns the last ones, and renders them all.</summary>
    public int ItemCount
    {
        get => ChildCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            while (ChildCount > value)
            {
                ReturnToPool(Children[^1]);
            }

            while (ChildCount < value)
            {
                AddFromPool();
            }

            for (int i = 0; ItemRenderer is not null && i < ChildCount; i++)
            {
                if (Children[i] is UiComponent item)
                {
                    ItemRenderer(i, item);
                }
            }
        }
    }

    /// <summary>The first selected button among the items, or -1. Setting it deselects the others.</summary>
    public int SelectedIndex
    {
        get => Children.FindIndex(static item => item is UiButton { Selected: true });
        set
        {
            for (int i = 0; i < ChildCount; i++)
            {
                (Children[i] as UiButton)?.Selected = i == value;
            }
        }
    }

    internal UiPackageItem? DefaultItem { get; set; }

    /// <summary>Appends an item: the list's own kind, or the one at the address. A reused item keeps its listeners.</summary>
    public UiComponent AddFromPool(string? url = null)
    {
        UiPackageItem? kind = url is null ? DefaultItem : UiPackage.FindItem(url, Owner?.Item?.Package);
        if (kind is not { IsComponent: true })
        {
            throw new InvalidOperationException($"{this} has no item to make{(url is null ? "" : $" for \"{url}\"")}.");
        }

        UiComponent item = _pool.Take(kind);
        item.Visible = true;
        (item as UiButton)?.Selected = false;
        AddChild(item);
        return item;
    }

    public void ReturnToPool(UiObject item)
    {
        if (item.Parent != this)
        {
            return;
        }

        if (item is UiComponent component)
        {
            _pool.Return(component);
        }
        else
        {
            item.Dispose();
        }
    }

    public void ReturnAllToPool() => ItemCount = 0;

    /// <summary>Makes the list just long enough for its first items, or for all of them when it has fewer.</summary>
    public void ResizeToFit(int itemCount = int.MaxValue)
    {
        float end = PaddingStart[Axis];
        for (int i = 0; i < Math.Min(itemCount, ChildCount); i++)
        {
            if (Children[i].IsDrawn)
            {
                end = Math.Max(end, Children[i].TopLeft[Axis] + Children[i].Size[Axis]);
            }
        }

        SetLength(Axis, end + PaddingEnd[Axis]);
    }

    internal void ClickItem(UiObject item)
    {
        if (item is UiButton { Enabled: false } || item.Parent != this)
        {
            return;
        }

        if (item is UiButton { Mode: UiButtonMode.Radio })
        {
            SelectedIndex = IndexOf(item);
        }

        Raise(UiEventKind.ItemClicked, item);
    }

    private protected override void Release()
    {
        _pool.Clear();
        ItemRenderer = null;
        base.Release();
    }
}
