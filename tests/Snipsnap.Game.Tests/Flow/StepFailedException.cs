namespace Snipsnap.Game.Tests.Flow;

/// <summary>A step of a <see cref="GameRun"/> that failed: the message names the step, its frame and the steps before it.</summary>
public sealed class StepFailedException : Exception
{
    public StepFailedException()
    {
    }

    public StepFailedException(string message)
        : base(message)
    {
    }

    public StepFailedException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
