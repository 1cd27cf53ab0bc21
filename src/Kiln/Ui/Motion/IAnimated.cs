namespace Kiln.Ui;

/// <summary>Something that <see cref="UiMotion"/> moves on every frame.</summary>
internal interface IAnimated
{
    bool IsListed { get; set; }

    /// <summary>Returns false once it has come to rest.</summary>
    bool Advance(float delta);
}
