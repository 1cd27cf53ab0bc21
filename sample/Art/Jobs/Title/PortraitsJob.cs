namespace Sample.Art;

/// <summary>A portrait of every named character and of every heir, with its transparency in a twin.</summary>
internal sealed class PortraitsJob : ArtJob
{
    public override void Run(ArtOutput output)
    {
        // An heir who wears a look of his own is drawn under the name of his portrait in the story.
        var people = Heroes.Looks.Concat(Heirs.All.Where(heir => !Heroes.Looks.ContainsKey(heir.Portrait))
            .Select(heir => KeyValuePair.Create(heir.Portrait, heir.Look)));
        foreach ((string name, Person look) in people)
        {
            output.ImageWithAlphaTwin("Image/Portrait/" + name, look.ToFigure().Portrait(320));
        }
    }
}
