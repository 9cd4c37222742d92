using System.Numerics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game;
using Snipsnap.Game.Play;

namespace Snipsnap.Game.Tests.Play;

/// <summary>Physics answers set by the test: the surface the ray finds (or none) and the sweep's hits in order.</summary>
public sealed class FakeWorld : ICutWorld
{
    public Entity? Surface { get; set; }

    public List<Entity> SweepHits { get; } = [];

    public int Sweeps { get; private set; }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out CutHit hit)
    {
        hit = Surface == null ? default : new CutHit(Surface, origin with { X = 0.5f }, origin.X - 0.5f);
        return Surface != null;
    }

    public void BoxSweepAll(Vector3 center, Vector3 halfExtents, Vector3 direction, float maxDistance, int layerMask, List<CutHit> hits)
    {
        Sweeps++;
        hits.Clear();
        foreach (Entity e in SweepHits)
        {
            hits.Add(new CutHit(e, center with { X = 0.5f }, 1f));
        }
    }
}
