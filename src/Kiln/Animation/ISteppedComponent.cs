namespace Kiln;

/// <summary>A component that the engine advances at a fixed place in the frame, rather than among the ticks.</summary>
internal interface ISteppedComponent
{
    bool IsWorking { get; }

    void Advance(float seconds);
}
