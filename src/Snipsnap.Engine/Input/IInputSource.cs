namespace Snipsnap.Engine.Input;

/// <summary>Something that feeds the input before each frame: the window, a script or a test.</summary>
public interface IInputSource
{
    /// <summary>Feeds what happened up to the start of the frame that begins at <paramref name="time"/> seconds.</summary>
    void Feed(InputState input, double time);
}
