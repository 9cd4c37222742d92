/*
 * Checks that the waiting blade model is moved clear of the level's object and returns to its zero
 * offset on the first touch. Clearance is measured by casting rays against the real level geometry
 * from the corners of the blade's meshes.
 */
using System.Numerics;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game;
using Snipsnap.Game.Tests.Core;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Play;

public sealed class BladeRestTests
{
    [Fact]
    public void The_resting_blade_waits_in_front_of_the_object_and_the_first_touch_puts_it_back_on_its_tip()
    {
        using GameRun h = new(new GameRunOptions { Pilot = true, WaitForLevel = false });
        h.WaitForLevel();
        Entity marker = InputManager.instance!.Blade!.GetChild(0);
        Assert.True(marker.LocalPosition.X > 0f, "the first level's object reaches the turned blade, so the model should be moved");

        PhysicsCutWorld world = new();
        foreach (MeshRenderer r in marker.GetComponentsInChildren<MeshRenderer>())
        {
            foreach (Vector3 p in MeshCorners.Of(r))
            {
                // The ray starts at X = 20 with the corner's Y and Z and runs towards negative X,
                // so it finds the object's front surface; corners with nothing behind them are
                // skipped.
                if (world.Raycast(p with { X = 20f }, -Vector3.UnitX, 100f, 1, out CutHit hit))
                {
                    // The 0.01 leaves room for rounding.
                    Assert.True(p.X - hit.Point.X > BladeRest.Clearance - 0.01f, $"{r.Entity.Name} corner {p} lies {p.X - hit.Point.X:0.00} in front of the surface");
                }
            }
        }

        h.Context.Input.Press(new Vector2(270f, 480f));
        h.Run(2);
        Assert.Equal(Vector3.Zero, marker.LocalPosition);
        h.Context.Input.Release();
        h.Run(2);
    }
}
