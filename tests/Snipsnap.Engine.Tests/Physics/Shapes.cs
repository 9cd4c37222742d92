/*
 * Builds ready-placed entities with colliders, and for balls a rigid body too, so that tests can
 * set up a scene in a line.
 */
using System.Numerics;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Tests.Physics;

/// <summary>Small scene builders for the physics tests.</summary>
internal static class Shapes
{
    /// <summary>
    /// A null rotation becomes Identity, because a default Quaternion is all zeros and not a valid
    /// rotation.
    /// </summary>
    public static Entity Box(string name, Vector3 position, Vector3 size, int layer = 0, Quaternion? rotation = null)
    {
        Entity e = new(name) { Layer = layer, Position = position, Rotation = rotation ?? Quaternion.Identity };
        e.AddComponent<BoxCollider>().Size = size;
        return e;
    }

    public static Entity Ball(string name, Vector3 position, float radius = 0.25f, float mass = 1f)
    {
        Entity e = new(name) { Position = position };
        e.AddComponent<SphereCollider>().Radius = radius;
        e.AddComponent<RigidBody>().Mass = mass;
        return e;
    }

    /// <summary>
    /// One unit thick and centred at y = -0.5, so the top surface lies exactly at y = 0.
    /// </summary>
    public static Entity Floor(string name = "Plane") => Box(name, new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
}
