namespace Snipsnap.Engine.Scenes;

/// <summary>
/// Marks a non-public field (or, with <c>[field: TemplateField]</c>, an auto-property) as data that a copy of the
/// object keeps. Public fields are kept anyway; everything else starts fresh in a copy, as its initialiser sets it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TemplateFieldAttribute : Attribute
{
}
