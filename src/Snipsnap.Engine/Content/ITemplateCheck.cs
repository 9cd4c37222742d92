namespace Snipsnap.Engine.Content;

/// <summary>
/// A component that says what it needs from its template. After a template is read, every such component is asked,
/// and all problems of the template are reported together.
/// </summary>
public interface ITemplateCheck
{
    /// <summary>Appends one line per problem (for example "needs a child named 'Blade'").</summary>
    void CheckTemplate(List<string> problems);
}
