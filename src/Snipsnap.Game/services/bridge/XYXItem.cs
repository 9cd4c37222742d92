/*
 * Carries one promotion entry as plain text fields that start empty instead of null;
 * XyxManager.handleClick picks the action by open and passes linkUrl as its target.
 */
namespace Vantu;

/// <summary>One cross-promotion item.</summary>
public sealed class XYXItem
{
#pragma warning disable CS1591 // the fields carry the attribute names of the configuration
    public string icon = string.Empty;
    public string image = string.Empty;
    public string linkUrl = string.Empty;
    public string open = string.Empty;
    public string param = string.Empty;
    public string adShowUrl = string.Empty;
    public string adClickUrl = string.Empty;
#pragma warning restore CS1591
}
