/*
 * Holds the table of keys that nodes accept and turns a node's JSON values into settings. The
 * static constructor fills the table once through the Add helpers; Read then picks the entries
 * that fit a node's class, refuses unknown keys and parses the values. Parsing happens while the
 * package is read, so a bad value fails there, and the resulting settings can be applied to any
 * number of objects. Page cases use the same table but accept just the keys whose old value can be
 * saved.
 */
namespace Kiln.Ui;

/// <summary>
/// The keys that a node may have. They are applied in the order of this table, whatever their order in the file.
/// </summary>
internal static partial class NodeProperties
{
    private static readonly List<Property> Table = [];

    /// <summary>
    /// The calls set the order of application. Placement comes last, so "fill" and "anchor" act on
    /// an object that has its other settings.
    /// </summary>
    static NodeProperties()
    {
        AddLayout();
        AddComponents();
        AddPictures();
        AddTexts();
        AddLooks();
        AddPlacement();
    }

    /// <summary>
    /// The order is a grid read row by row, and ReadSpot computes with the numbers; moving a member
    /// would move the spots.
    /// </summary>
    private enum Spot
    {
        TopLeft,
        Top,
        TopRight,
        Left,
        Center,
        Right,
        BottomLeft,
        Bottom,
        BottomRight,
    }

    /// <param name="kind">Of the node.</param>
    /// <param name="keys">What is left of the node's keys.</param>
    /// <param name="reversible">For a controller page, which has to put the old values back.</param>
    public static Setting[] Read(NodeKind kind, OrderedDictionary<string, SourceValue> keys, bool reversible)
    {
        // An owner may be a base class or an interface, as IColored is for "color".
        Property[] known = [.. Table.Where(property => kind.Type.IsAssignableTo(property.Owner))];
        foreach ((string key, SourceValue value) in keys)
        {
            Property property = Array.Find(known, property => property.Key == key) ?? throw value.Error(
                $"a node of type {kind.Name} has no such key; "
                + $"it has {string.Join(", ", known.Select(each => each.Key).Order())}");
            if (reversible && !property.IsReversible)
            {
                throw value.Error("this key cannot change with a page");
            }
        }

        // Going through the table and not the keys gives the fixed order: a node that writes "at"
        // before "anchor" still gets its anchor first.
        return [.. known.Where(property => keys.ContainsKey(property.Key)).Select(property => property.Read(keys[property.Key]))];
    }

    private static void Add<TOwner, T>(
        string key, Func<SourceValue, T> read, Action<TOwner, T> set, Func<TOwner, T>? get = null, bool isLate = false)
        where TOwner : class
    {
        // The presence of a getter is what makes a property reversible. Save relies on it, and is
        // meant for settings that were read with that check.
        Table.Add(new Property(key, typeof(TOwner), get is not null, Bind));

        Setting Bind(SourceValue source)
        {
            // Read once and shared by every object that the setting is applied to.
            T value = read(source);
            return new Setting(target => set((target as TOwner)!, value), Save, isLate);
        }

        Action Save(UiObject target)
        {
            TOwner owner = (target as TOwner)!;
            // Taken when Save is called, so it must run before the new value is set. PageRules
            // undoes in reverse: alpha 1, then 0.5, then 0.2 goes back to 0.5 and ends at 1.
            T saved = get!(owner);
            return () => set(owner, saved);
        }
    }

    private static void Number<TOwner>(string key, Action<TOwner, float> set, Func<TOwner, float>? get = null)
        where TOwner : class => Add(key, value => value.Number(), set, get);

    private static void Flag<TOwner>(string key, Action<TOwner, bool> set, Func<TOwner, bool>? get = null)
        where TOwner : class => Add(key, value => value.Flag(), set, get);

    private static void Pair<TOwner>(string key, Action<TOwner, Vector2> set, Func<TOwner, Vector2>? get = null)
        where TOwner : class => Add(key, value => value.Pair(), set, get);

    private static void Choice<TOwner, T>(string key, Action<TOwner, T> set, Func<TOwner, T>? get = null)
        where TOwner : class
        where T : struct, Enum => Add(key, value => value.Choice<T>(), set, get);

    /// <summary>
    /// An empty name reads as null, which clears the picture.
    /// </summary>
    private static void Picture<TOwner>(string key, Action<TOwner, UiTexture?> set, Func<TOwner, UiTexture?>? get = null)
        where TOwner : class => Add(key, value => value.Source.Reader.Picture(value)?.Picture, set, get);

    private static void AddLooks()
    {
        Add<IColored, Color>("color", v => v.Color(), (o, v) => o.Color = v, o => o.Color);
        Number<UiObject>("alpha", (o, v) => o.Alpha = v, o => o.Alpha);
        // An object without a filter counts as brightness 0. Putting that back leaves a filter
        // with no adjustment, not a null one.
        Number<UiObject>("brightness", SetBrightness, o => o.Filter?.Brightness ?? 0);
        Number<UiObject>("rotation", (o, v) => o.Rotation = v, o => o.Rotation);
        Pair<UiObject>("scale", (o, v) => o.Scale = v, o => o.Scale);
        Pair<UiObject>("offset", (o, v) => o.Offset = v, o => o.Offset);
        Flag<UiObject>("visible", (o, v) => o.Visible = v, o => o.Visible);
        Flag<UiObject>("touchable", (o, v) => o.Touchable = v, o => o.Touchable);
        Add<UiObject, string?>("tooltip", v => v.Text(), (o, v) => o.Tooltip = v, o => o.Tooltip);

        static void SetBrightness(UiObject target, float brightness)
        {
            (target.Filter ??= new UiColorFilter()).Reset();
            target.Filter.AdjustBrightness(brightness);
        }
    }

    private static void AddPlacement()
    {
        Pair<UiObject>("size", (o, v) => o.Size = v, o => o.Size);
        // Width and height follow "size", so they have the last word where a node gives both.
        Number<UiObject>("width", (o, v) => o.Width = v, o => o.Width);
        Number<UiObject>("height", (o, v) => o.Height = v, o => o.Height);
        Add<UiObject, Vector2>("pivot", ReadSpot, (o, v) => o.Pivot = v, o => o.Pivot);
        Flag<UiObject>("pivotAsAnchor", (o, v) => o.PivotAsAnchor = v);
        Flag<UiObject>("float", (o, v) => o.Floats = v);
        Flag<UiObject>("grow", (o, v) => o.Grows = v);
        Add<UiObject, Vector2>("anchor", ReadSpot, SetAnchor, o => o.Anchor);
        Pair<UiObject>("at", (o, v) => o.AnchorOffset = v, o => o.AnchorOffset);
        // X and Z are the left and right margins, Y and W the top and bottom ones. "fillX" and
        // "fillY" come later and replace their own axis.
        Add<UiObject, Vector4>("fill", v => v.Edges(), (o, v) =>
        {
            Stretch(o, 0, new Vector2(v.X, v.Z));
            Stretch(o, 1, new Vector2(v.Y, v.W));
        });
        Pair<UiObject>("fillX", (o, v) => Stretch(o, 0, v));
        Pair<UiObject>("fillY", (o, v) => Stretch(o, 1, v));

        static void SetAnchor(UiObject target, Vector2 anchor)
        {
            target.Floats = true;
            // The offset is carried over by hand, so that changing the anchor, also on a page,
            // keeps the distance given by "at" whatever the Anchor setter does to it.
            Vector2 offset = target.AnchorOffset;
            target.Anchor = anchor;
            target.AnchorOffset = offset;
        }
    }

    /// <summary>
    /// Column and row come from the number, halved to 0, 0.5 or 1: Right is 5, so column 2 and row
    /// 1 give (1, 0.5). Anything but text is read as a pair.
    /// </summary>
    private static Vector2 ReadSpot(SourceValue value) =>
        value.IsText && (int)value.Choice<Spot>() is int spot ? new Vector2(spot % 3, spot / 3) / 2 : value.Pair();

    private static void Stretch(UiObject target, int axis, Vector2 margins)
    {
        target.Floats = true;
        target.StretchX |= axis == 0;
        target.StretchY |= axis == 1;
        // With a parent 200 wide and margins 10 and 20, the length is 170 and the left edge lies
        // at 10. The corner is set last, so it ends at the margin even if resizing moves it.
        target.SetLength(axis, target.ParentSize[axis] - margins.X - margins.Y);
        target.TopLeft = target.TopLeft.WithElement(axis, margins.X);
    }

    private sealed record Property(string Key, Type Owner, bool IsReversible, Func<SourceValue, Setting> Read);
}
