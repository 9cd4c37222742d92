using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

/// <summary>
/// Hides other objects while its own object shows, and gives back those it hid when it goes: a full screen keeps
/// the corner buttons of the screens below it from showing through beside its own.
/// </summary>
public sealed class HideWhileShown : Component
{
    /// <summary>The objects to hide.</summary>
    public List<Entity> targets = [];

    private readonly List<Entity> _hidden = [];

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        foreach (Entity t in targets)
        {
            if (t is { IsDestroyed: false, ActiveSelf: true })
            {
                t.SetActive(false);
                _hidden.Add(t);
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        foreach (Entity t in _hidden)
        {
            if (!t.IsDestroyed && !t.IsDestroying)
            {
                t.SetActive(true);
            }
        }

        _hidden.Clear();
    }
}
