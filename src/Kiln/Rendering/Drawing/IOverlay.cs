namespace Kiln;

/// <summary>Something that draws passes of its own over the cameras' pictures: the UI, a film.</summary>
public interface IOverlay
{
    void Draw(DrawList list);
}
