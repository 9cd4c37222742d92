using System.Numerics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Play;

/// <summary>One hit of a ray or sweep: the object hit and the point.</summary>
public readonly record struct CutHit(Entity Entity, Vector3 Point, float Distance);
