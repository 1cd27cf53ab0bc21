namespace Marchlands;

/// <summary>A piece of work for the <see cref="CommandDispather"/>.</summary>
public interface ICommand
{
    /// <summary>Does the work and answers what it cost of the frame's budget.</summary>
    float Execute();
}
