using System.Numerics;
using Snipsnap.Engine.MathUtil;

namespace Snipsnap.Engine.Scenes;

/// <summary>The transform half of a scene object: local pose, world pose and the cached world matrix.</summary>
public sealed partial class Entity
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    // Every change of a local pose (or of a parent) takes the next stamp of one counter for all objects. An object's
    // world pose then changed since a stamp when it or any parent holds a newer one, so a move stamps the moved
    // object alone and never walks its subtree (a blade holder carries dozens of hidden models).
    private static long s_lastStamp;
    private long _stamp = NextStamp();
    private Matrix4x4 _world = Matrix4x4.Identity;
    private long _worldStamp = -1;

    /// <summary>
    /// Changes with every change of this object's world pose (its own move or a parent's); renderers and colliders
    /// compare it with the one they last saw to skip work. It only ever grows.
    /// </summary>
    public long TransformVersion
    {
        get
        {
            long v = _stamp;
            for (Entity? p = _parent; p != null; p = p._parent)
            {
                v = Math.Max(v, p._stamp);
            }

            return v;
        }
    }

    private static long NextStamp() => Interlocked.Increment(ref s_lastStamp);

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkTransformDirty();
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            MarkTransformDirty();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkTransformDirty();
        }
    }

    /// <summary>Local rotation as Euler degrees.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(_localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    /// <summary>World rotation as Euler degrees.</summary>
    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>The local-to-world matrix (row vectors, as System.Numerics writes them).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            long version = TransformVersion;
            if (version != _worldStamp)
            {
                Matrix4x4 local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                _world = _parent != null ? local * _parent.WorldMatrix : local;
                _worldStamp = version;
            }

            return _world;
        }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => _parent == null ? _localPosition : WorldMatrix.Translation;
        set
        {
            if (_parent == null)
            {
                LocalPosition = value;
                return;
            }

            Matrix4x4.Invert(_parent.WorldMatrix, out Matrix4x4 inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get => _parent == null ? _localRotation : Quaternion.Normalize(_parent.Rotation * _localRotation);
        set => LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>The world scale, ignoring skew.</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _parent.LossyScale * _localScale;

    /// <summary>The object's forward axis (+Z) in world space.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>The object's right axis (+X) in world space.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>The object's up axis (+Y) in world space.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Maps a point from this object's space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>Maps a world point into this object's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out Matrix4x4 inv);
        return Vector3.Transform(world, inv);
    }

    /// <summary>Maps a direction from this object's space to world space (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Moves the object by an offset in world space.</summary>
    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// <summary>Turns the object by Euler degrees about its own axes.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation = _localRotation * Euler.ToQuaternion(degrees);

    /// <summary>Sets world position and rotation together.</summary>
    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    private void MarkTransformDirty() => _stamp = NextStamp();
}
