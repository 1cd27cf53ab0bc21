/*
 * Turns the JSON of one transition into a TransitionDefinition. Read checks the keys and finds the
 * steps, and ReadStep builds each one, taking the channel first because it decides which form
 * "from" and "to" must have. Mistakes surface as exceptions that carry the place in the JSON.
 */
namespace Kiln.Ui;

/// <summary>Reads a transition: an array of steps, or an object that has them under "steps".</summary>
internal static class TransitionReader
{
    public static TransitionDefinition Read(string name, SourceValue body)
    {
        if (!body.IsArray)
        {
            body.AllowOnly("steps", "auto", "repeat");
        }

        SourceValue steps = body.IsArray ? body : body.Member("steps") ?? throw body.Error("\"steps\" is missing");
        // OrderBy is stable, so steps with equal starts keep their written order. For a bare array
        // Member returns null, which gives auto false and repeat 1.
        return new TransitionDefinition(
            name,
            [.. steps.Elements().Select(ReadStep).OrderBy(step => step.Start)],
            body.Member("auto")?.Flag() ?? false,
            body.Member("repeat")?.Integer() ?? 1);
    }

    private static TransitionStep ReadStep(SourceValue step)
    {
        step.AllowOnly("target", "animate", "from", "to", "start", "time", "ease", "label");
        TransitionChannel channel = Required(step, "animate").Choice<TransitionChannel>();
        return new TransitionStep(
            step.Member("target")?.Text(),
            channel,
            step.Member("from") is { } from ? ReadValue(from, channel) : null,
            ReadValue(Required(step, "to"), channel),
            Seconds(step.Member("start")),
            Seconds(step.Member("time")),
            step.Member("ease")?.Choice<Ease>() ?? Ease.OutQuad,
            step.Member("label")?.Text());
    }

    private static SourceValue Required(SourceValue step, string key) =>
        step.Member(key) ?? throw step.Error($"\"{key}\" is missing");

    /// <summary>
    /// A missing time compares false with &lt; 0 and ends as 0; -0.5 throws at its own place.
    /// </summary>
    private static float Seconds(SourceValue? value) =>
        value?.Number() is < 0 ? throw value.Value.Error("a time cannot be negative") : value?.Number() ?? 0;

    /// <summary>
    /// Packs each kind of value into four floats: alpha 0.5 fills all four, while a pair [10, 20]
    /// becomes (10, 20, 0, 0).
    /// </summary>
    private static Vector4 ReadValue(SourceValue value, TransitionChannel channel) => channel switch
    {
        TransitionChannel.Rotation or TransitionChannel.Alpha or TransitionChannel.FillAmount => new Vector4(value.Number()),
        TransitionChannel.Color => value.Color().ToVector(),
        TransitionChannel.Visible => new Vector4(value.Flag() ? 1 : 0),
        _ => new Vector4(value.Pair(), 0, 0),
    };
}
