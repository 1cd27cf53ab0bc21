namespace Sample.Art;

/// <summary>A portrait of every named character, with its transparency in a twin.</summary>
internal sealed class PortraitsJob : ArtJob
{
    public override void Run(ArtOutput output)
    {
        foreach (string name in Heroes.Looks.Keys)
        {
            output.ImageWithAlphaTwin("Image/Portrait/" + name, Heroes.Named(name).Portrait(320));
        }
    }
}
