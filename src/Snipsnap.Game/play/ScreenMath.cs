using System.Numerics;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Play;

/// <summary>Screen to world and back through the main camera (screen pixels from the bottom left, z the depth).</summary>
public static class ScreenMath
{
    /// <summary>The main camera's object, or null.</summary>
    public static Entity? Camera => SceneCamera.Main?.Entity;

    /// <summary>Where a world point appears on screen; z is its depth in front of the camera.</summary>
    public static Vector3 WorldToScreen(Vector3 world) => SceneCamera.Main?.WorldToScreenPoint(world) ?? world;

    /// <summary>The world point at a screen position and depth.</summary>
    public static Vector3 ScreenToWorld(Vector3 screen) => SceneCamera.Main?.ScreenToWorldPoint(screen) ?? screen;
}
