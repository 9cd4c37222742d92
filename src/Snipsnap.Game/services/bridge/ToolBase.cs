/*
 * Gives the device tools empty virtual bodies, so that ToolManager can forward to whichever
 * instance mInterface holds and an operation without an override simply has no effect.
 */
namespace Vantu;

/// <summary>Small device tools; every operation does nothing by default.</summary>
public class ToolBase
{
#pragma warning disable CS1591 // the operations are named after the native methods they reach
    public virtual void init()
    {
    }

    public virtual void ShockPhone()
    {
    }

    public virtual void ApplicationExit()
    {
    }

    public virtual void SetKeyEnable()
    {
    }

    public virtual void ShowToast(string str)
    {
    }
#pragma warning restore CS1591
}
