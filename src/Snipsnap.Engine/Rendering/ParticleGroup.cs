using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Rendering;

/// <summary>
/// The root of a pooled effect made of several particle systems (a burst of balloon pieces, a blast of fire and
/// smoke): once none of them plays, it switches itself off so the pool can hand it out again, and puts back on the
/// parts that went off by themselves, so a reused copy plays every part as a fresh one does. Without it such a root
/// stays on for good and every spawn makes a new copy.
/// </summary>
public sealed class ParticleGroup : Component
{
    private readonly List<ParticleEffect> _parts = [];
    private readonly List<bool> _partsOn = [];
    private bool _collected;

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);

        // A pooled copy is made as its level loads: it learns its parts then, while they are as the template has
        // them, so its first spawn makes nothing.
        Collect();
    }

    /// <inheritdoc/>
    protected internal override void OnCreate() => Collect();

    private void Collect()
    {
        if (_collected)
        {
            return;
        }

        _collected = true;
        Entity.CollectInChildren(_parts, includeInactive: true);
        foreach (ParticleEffect p in _parts)
        {
            _partsOn.Add(p.Entity.ActiveSelf);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnLateUpdate()
    {
        foreach (ParticleEffect p in _parts)
        {
            if (p.IsActiveAndEnabled && p.IsPlaying)
            {
                return;
            }
        }

        Entity.SetActive(false);

        // The root is off already, so this runs nothing until the next spawn shows them all.
        for (int i = 0; i < _parts.Count; i++)
        {
            if (_parts[i].Entity != Entity)
            {
                _parts[i].Entity.SetActive(_partsOn[i]);
            }
        }
    }
}
