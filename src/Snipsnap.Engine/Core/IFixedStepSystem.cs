namespace Snipsnap.Engine;

/// <summary>A system stepped at the fixed rate (physics): after the fixed updates, once per fixed step.</summary>
public interface IFixedStepSystem
{
    /// <summary>Advances by one fixed step.</summary>
    void FixedStep(float dt);
}
