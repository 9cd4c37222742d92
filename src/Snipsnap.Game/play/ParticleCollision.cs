/*
 * Turns particle hits on an object into cuts, using the shared InputManager for the blade's
 * rotation, the knife id and the band spawning. The engine's callback only forwards to the static
 * Hit, which needs no component and can be called directly with an entity and its hit points. Each
 * point is handled in turn, and the object's tag picks the kind of cut.
 */
using System.Numerics;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Play;

/// <summary>On a gun's stream: whatever tagged object its particles hit is cut, whatever the drag direction.</summary>
public sealed class ParticleCollision : Component, IParticleCollisionHandler
{
    /// <inheritdoc/>
    public void OnParticleCollision(Entity other, IReadOnlyList<Vector3> points) => Hit(other, points);

    /// <summary>The stream's particles hit an object at these points.</summary>
    public static void Hit(Entity other, IReadOnlyList<Vector3> intersections)
    {
        InputManager? im = InputManager.instance;
        if (im == null || !other.ActiveInHierarchy)
        {
            return;
        }

        Quaternion rot = im.Blade?.Rotation ?? Quaternion.Identity;
        // Three points give one particle effect, at the first, but three haptic calls, three
        // sounds and three cuts; an empty list does nothing.
        for (int i = 0; i < intersections.Count; i++)
        {
            Vector3 at = intersections[i];
            if (i == 0)
            {
                EffectsController.instance?.ParticleKnife(at, rot, im.knifeID);
            }

            HapticsManager.instance?.PlayKnifeHaptic();
            EffectsController.instance?.HitSound(at, rot, im.knifeID);
            // Any other tag still gets the effects above, but no bands are spawned.
            switch (other.Tag)
            {
                case "Horizontal":
                    im.SpawnHorizontalRubberband(other, at);
                    break;
                case "Vertical":
                    im.SpawnVerticalRubberband(other, at);
                    break;
                case "Diagonal":
                    im.SpawnRandomBands(other, at, true);
                    break;
                case "Balloon":
                    im.SpawnRandomBands(other, at, false);
                    InputManager.BalloonBurst(other, at);
                    break;
            }
        }
    }
}
